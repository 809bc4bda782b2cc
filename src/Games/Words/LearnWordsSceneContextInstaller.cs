using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Words;

/// <summary>The parts of the scene in which a level of words is played: the look-ups, the view and the game.</summary>
public static class LearnWordsSceneContextInstaller
{
    public static void InstallBindings(SceneDefinition scene) =>
        scene.With<LearnWordsDataManagerManager>().With<LearnWordsView>().With<LearnWordsGameSceneController>();
}
