/*
 * Starts test plays from an editor's stage and follows them until they end. A play runs as a guest
 * of the editor's host, so stepping the editor moves both on. UntilPlaying takes the first step,
 * picks up the guest and waits for its scene; InScene then fetches the game's objects from the
 * scene's services. The tests check what the game was given, and that afterwards the guest is gone
 * and the editor's stage is current again.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine;
using Plumfeld.Games.Abc;
using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;
using Plumfeld.Tools.Windows;
using LetterLevel = Plumfeld.Data.Abc.LevelData;

namespace Plumfeld.Tests.Tools.Windows;

public sealed class TestPlayTests : IDisposable
{
    /// <summary>
    /// 1800 steps, after which a wait fails the test instead of hanging the run.
    /// </summary>
    private const int MostFrames = 60 * 30;

    private readonly TestStage _editor = new();

    // A play that a failed test left running still ends, so that its save goes with it.
    public void Dispose()
    {
        _editor.Host.Guest?.RequestClose();
        // The closing is carried out in a step, so the editor's stage is disposed only after it.
        _editor.Step();
        _editor.Dispose();
    }

    [Fact]
    public void A_letter_is_traced_in_its_own_language_on_a_save_past_consent_and_tutorial_that_goes_with_the_play()
    {
        var letters = _editor.Stage.Content.ReadLetters();
        var letter = letters.letters.First(letter => letter.language == "ru");
        var level = new LetterLevel
        {
            id = 1,
            lettersIdList = [letter.letterString],
            preview = "A",
            backId = "bg1",
            patternId = 1,
            cursorId = "frog",
        };
        TestPlay.OfLetters(_editor.Stage.Content.ReadLetterLevels(), letters, level, letter.language)
            .Start(_editor.Stage);

        var app = UntilPlaying(SceneNames.AbcGameScene);
        var game = InScene<AlphabetPaintingController>(app);
        UntilTrue(() => !game.IsLoading);
        // It must be the very same object: the game plays the level as the editor holds it, not a
        // copy read back from a file.
        Assert.Same(level, game.Level);
        Assert.Equal("ru", app.Localization.LanguageCode);
        Assert.True(app.Get<ProgressManager>().IsTutorialFinished);
        // The path is read now, while the play and its services are still there.
        var save = app.Get<DataFolder>().Path;

        Close(app);
        Assert.False(Directory.Exists(save));
    }

    [Fact]
    public void A_hidden_level_is_played_in_the_layout_and_with_the_tasks_that_the_editor_chose_until_the_game_goes()
    {
        var levels = HiddenFixtures.Levels();
        var level = levels.numbersLevelsList[0];
        // PresetId counts from zero: 2 picks the third tablet preset, which is the list compared
        // below.
        var options = new LevelOptions
        {
            PresetId = 2,
            ScreenMode = ScreenMode.Tablet,
            GameType = HiddenGameType.Numbers,
            LevelTask = levels.conditionsList[1].ConditionTasksList,
        };
        TestPlay.OfHiddenLevel(levels, level, options, "en").Start(_editor.Stage);

        var app = UntilPlaying(SceneNames.HiddenGame);
        var view = InScene<HiddenGameSceneView>(app);
        // The scene counts as loaded before its objects are laid out, so an earlier look could
        // find an empty field.
        UntilTrue(() => view.FieldObjects.Count > 0);
        var laidOut = level.TabletPreset3List.Where(thing => thing.IsOnField).Select(thing => thing.FieldSpriteId);
        // Both sides are sorted because the order of the objects does not matter, but a sprite
        // laid out twice must still appear twice.
        Assert.Equal(laidOut.Order(), view.FieldObjects.Select(thing => thing.HiddenObjectData.FieldSpriteId).Order());
        Assert.Same(options.LevelTask, level.GetLevelTask());

        // As at the level's end, or when the child taps back: the game goes, and so does the play.
        _ = app.Scenes.Unload(SceneNames.HiddenGame);
        UntilTrue(() => _editor.Host.Guest is null);
        Assert.Same(_editor.Stage, Stage.Current);
        Assert.Empty(_editor.Errors);
    }

    // Here the app's services cannot be bound; any other fault that stops the app from starting goes the same way.
    [Fact]
    public void A_play_that_cannot_start_is_reported_and_the_editor_runs_on()
    {
        var level = new LetterLevel { id = 1, lettersIdList = ["A"] };
        TestPlay.OfLetters(_editor.Stage.Content.ReadLetterLevels(), null!, level, "en").Start(_editor.Stage);

        // Start has not thrown; the fault comes out in these steps, as an entry in the editor's
        // errors.
        _editor.Step();
        _editor.Step();

        Assert.Null(_editor.Host.Guest);
        Assert.Same(_editor.Stage, Stage.Current);
        Assert.Contains(_editor.Errors, error => error.StartsWith("The test play cannot start", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks in the scene loaded last, so call it once UntilPlaying has returned. It throws if that
    /// scene has no such service.
    /// </summary>
    private static T InScene<T>(Stage app) where T : notnull =>
        app.Scenes.Loaded[^1].Services.GetRequiredService<T>();

    /// <summary>
    /// Start alone does not bring up the guest, so a step comes first; if there is still none, this
    /// throws at once rather than waiting.
    /// </summary>
    private Stage UntilPlaying(string scene)
    {
        _editor.Step();
        var app = _editor.Host.Guest ?? throw new InvalidOperationException("The play did not start.");
        UntilTrue(() => app.Scenes.Loaded.Any(loaded => loaded.Name == scene));
        return app;
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no frame. The
    /// log goes into the failure message to show how far the play came.
    /// </summary>
    private void UntilTrue(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            var log = string.Join('\n', _editor.Log.Select(entry => entry.Message));
            Assert.True(frame < MostFrames, $"The play never got there; it logged:\n{log}");
            _editor.Step();
        }
    }

    // Closing the window ends the play alone: the editor's stage runs on and is current again.
    private void Close(Stage app)
    {
        // The request is accepted at once, but the guest leaves only in the step after it.
        Assert.True(app.RequestClose());
        _editor.Step();
        Assert.Null(_editor.Host.Guest);
        Assert.Same(_editor.Stage, Stage.Current);
        Assert.Empty(_editor.Errors);
    }
}
