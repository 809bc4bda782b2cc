using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data.Hidden;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// Binds a levels record of its own, for a container that is not to take the shipped one. The progress and every
/// hidden-objects scene must see the same record, since the options that the game attaches live on its levels.
/// </summary>
public sealed class HiddenDataInstaller(HiddenLevelsData levelsData)
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton(levelsData);
}
