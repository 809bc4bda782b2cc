using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Abc;

/// <summary>The parts of the scene in which one level of letters is traced.</summary>
public static class AbcGameSceneContextInstaller
{
    public static void InstallBindings(IServiceCollection services)
    {
        // The view gives the animal and the dots their places.
        services
            .AddScoped<TouchMoverUI>()
            .AddScoped(provider => new DotsViewPool(provider.GetRequiredService<AlphabetPaintingView>().DotsHome));
        services.AddScene(SceneNames.AbcGameScene).With<AlphabetPaintingView>().With<AlphabetPaintingController>();
    }
}
