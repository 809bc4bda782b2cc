using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;
using Plumfeld.Games.Abc;

namespace Plumfeld.Playtesting;

// The letter game's row of levels, opened from its tile on the lobby's games tab.
public sealed partial class Playtest
{
    public SelectLevelsController LetterRow => InScene<SelectLevelsController>();

    public SelectLevelsView LetterRowView => InScene<SelectLevelsView>();

    public bool IsInLetterRow => Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.AbcLevelsScene);

    public bool IsTracing => Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.AbcGameScene);

    /// <summary>Taps a tile of the games tab and waits until its row of levels shows.</summary>
    public static Playtest InLetterRow(
        string gameId = "abc_letters", Action<ProgressData>? arrange = null, PlaytestOptions? options = null)
    {
        var app = InLobby(arrange, options, SelectedMode.Games);
        app.OpenLetterRow(gameId);
        return app;
    }

    public void OpenLetterRow(string gameId)
    {
        Tap(gameId);
        UntilLetterRow();
    }

    public void UntilLetterRow() => Until(
        () => IsInLetterRow && LetterRow.IsReady && LetterRowView.UiCanvasGroup.Opacity >= 1, "the row of levels");

    /// <summary>Taps a tile of the row, by its place from 0, and waits until the game has opened on it.</summary>
    public void OpenLevel(int levelIndex)
    {
        Tap(LevelInfoView.NameOf(levelIndex));
        Until(() => IsTracing, "the tracing game");
    }

    /// <summary>Finishes the level that the game plays, as the game reports it, and closes the game.</summary>
    public void FinishLevelAndLeaveGame()
    {
        Get<AbcProgressManager>().UpdateProgress(Get<LevelsData>().SelectedLevel!);
        Stage.Run(() => Stage.Scenes.Unload(SceneNames.AbcGameScene));
        Until(() => !IsTracing && LetterRowView.UiCanvasGroup.Opacity >= 1, "the row again");
    }
}
