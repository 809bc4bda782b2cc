using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data.Painting;

namespace Plumfeld.Games.Colouring;

/// <summary>Binds a picture list of its own, for a container that is not to take the app's shelf.</summary>
public sealed class PaintingDataInstaller(PaintingLevelsListData levelsData)
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton(levelsData);
}
