using Plumfeld.Engine.Scenes;

namespace Plumfeld.Lobby.Reader;

/// <summary>The parts of the scene in which a book is read.</summary>
public static class StorySceneInstaller
{
    public static void InstallBindings(SceneDefinition scene) =>
        scene.With<StorySceneView>().With<StorySceneController>();
}
