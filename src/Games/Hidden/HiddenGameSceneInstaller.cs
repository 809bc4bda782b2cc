using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Hidden;

/// <summary>The parts of the scene in which things are found in a picture.</summary>
public static class HiddenGameSceneInstaller
{
    public static void InstallBindings(IServiceCollection services)
    {
        // The view holds the panel at the top of its picture.
        services.AddScoped<TasksPanelController>();
        services.AddScene(SceneNames.HiddenGame).With<HiddenGameSceneView>().With<HiddenGameSceneController>();
    }
}
