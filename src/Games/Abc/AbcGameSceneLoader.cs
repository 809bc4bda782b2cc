using Plumfeld.Data;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Abc;

/// <summary>
/// Opens the tracing game over the row. The game takes the app's own progress and level list, so the level that the
/// row chose and the levels that the game opens are the ones that the row shows when the game has gone.
/// </summary>
public sealed class AbcGameSceneLoader(Stage stage)
{
    public void LoadGameScene() => stage.Run(() => stage.Scenes.Load(SceneNames.AbcGameScene, LoadSceneMode.Additive));
}
