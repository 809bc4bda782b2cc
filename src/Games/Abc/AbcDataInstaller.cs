using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data.Abc;

namespace Plumfeld.Games.Abc;

/// <summary>
/// Binds a level list and a letter catalogue of its own, for a container that is not to take the shipped ones. The row
/// and the game scene must see the same two, since the row writes the level that the game plays.
/// </summary>
public sealed class AbcDataInstaller(LevelsData levelsData, AllLettersData allLettersData)
{
    public void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(levelsData).AddSingleton(allLettersData);
}
