using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Abc;

/// <summary>The parts of the row of levels: its view, its pool of tiles, the way into the game, and its controller.</summary>
public static class AbcLobbySceneContextInstaller
{
    public static void InstallBindings(SceneDefinition scene) => scene
        .With<SelectLevelsView>()
        .With<AbcGameSceneLoader>()
        .With<LevelInfoViewPool>()
        .With<SelectLevelsController>();
}
