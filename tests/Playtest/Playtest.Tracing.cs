using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Abc;

namespace Plumfeld.Playtesting;

// The letter game, as a child plays it: the animal dragged along each stroke, with a finger that wobbles.
public sealed partial class Playtest
{
    // A child's finger strays this many window pixels either side of the stroke, and back, every few dots.
    private const float WobblePixels = 9;
    private const float WobblePeriodDots = 3;

    public AlphabetPaintingView LetterGame => Stage.Scenes.Loaded
        .Single(scene => scene.Name == SceneNames.AbcGameScene).Services.GetRequiredService<AlphabetPaintingView>();

    public AlphabetPaintingController LetterGameController => Stage.Scenes.Loaded
        .Single(scene => scene.Name == SceneNames.AbcGameScene).Services.GetRequiredService<AlphabetPaintingController>();

    public bool IsInLetterGame => Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.AbcGameScene);

    /// <summary>Opens a level of the letter game over the room, with letters and levels of the test's own if it gives them.</summary>
    public static Playtest InLetterGame(
        int levelIndex = 0,
        LevelsData? levels = null,
        AllLettersData? letters = null,
        PlaytestOptions? options = null)
    {
        options ??= new PlaytestOptions();
        if (levels is not null || letters is not null)
        {
            var data = new AbcDataInstaller(levels ?? LetterFixtures.Levels(), letters ?? LetterFixtures.Letters());
            var rebind = options.Rebind;
            options = options with { Rebind = services => { rebind?.Invoke(services); data.InstallBindings(services); } };
        }

        var app = InPetRoom(options: options);
        app.OpenLetterLevel(app.Get<LevelsData>().levelsList[levelIndex]);
        return app;
    }

    /// <summary>Opens a level in its own language, as its tile in the row would, and waits for the animal on it.</summary>
    public void OpenLetterLevel(LevelData level)
    {
        var progress = Get<AbcProgressManager>();
        progress.SetLanguage(level.language);
        progress.SetCategory(level.category);
        Get<LevelsData>().SelectedLevel = level;
        Stage.Run(() => Stage.Scenes.Load(SceneNames.AbcGameScene, LoadSceneMode.Additive));
        UntilTracing();
    }

    /// <summary>Waits until the animal stands on a stroke, grown to its size, and the child may take it.</summary>
    public void UntilTracing() => Until(
        () => IsInLetterGame && !LetterGameController.IsLoading && LetterGame.Cursor is { IsInteractable: true, ActiveInTree: true } cursor
            && cursor.Scale == System.Numerics.Vector2.One && !cursor.IsMoving,
        "the animal on a stroke");

    /// <summary>Traces the letter that the animal stands on, stroke by stroke, each a drag from the animal along its dots.</summary>
    public void TraceLetter()
    {
        var letter = LetterGame.Cursor.CurrentLetter ?? throw new PlaytestException("No letter is being traced.");
        while (letter.currentIndex < letter.StageCount)
        {
            UntilTracing();
            var stroke = letter.currentIndex;
            TraceStroke(LetterGame.Cursor.currentPathPoints);
            Until(() => !LetterGame.Cursor.IsMoving, "the animal at the stroke's end");
            if (letter.currentIndex == stroke)
            {
                throw new PlaytestException(
                    $"Stroke {stroke} of {letter.LetterData.letterString} stayed at dot {LetterGame.Cursor.currentPointIndex}.");
            }

            if (LetterGame.Cursor.CurrentLetter != letter)
            {
                return;
            }
        }
    }

    /// <summary>Traces every letter of the level, and waits for the finish panel to be wholly in.</summary>
    public void TraceLevel()
    {
        var letters = LetterGameController.FieldLetters.Count;
        for (var i = 0; i < letters; i++)
        {
            var letter = LetterGameController.FieldLetters[i];
            Until(() => LetterGame.Cursor.CurrentLetter == letter, $"letter {i} to trace");
            UntilTracing();
            TraceLetter();
        }

        Until(() => LetterGame.IsFinishPanelOpen, "the finish panel");
    }

    /// <summary>Puts a finger on the animal and drags it through the stroke's dots, straying a little either side.</summary>
    public void TraceStroke(IReadOnlyList<DotView> dots)
    {
        var points = new List<Vector2> { CentreOf(LetterGame.Cursor) };
        for (var i = 1; i < dots.Count; i++)
        {
            var (from, to) = (CentreOf(dots[i - 1]), CentreOf(dots[i]));
            var across = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X) + new Vector2(1e-4f));
            points.Add(to + across * WobblePixels * float.Sin(float.Pi * i / WobblePeriodDots));
        }

        Drag(points);
    }

    /// <summary>Presses on the animal and holds it there, without lifting.</summary>
    public void PressCursor() => Touch(TouchPhase.Began, CentreOf(LetterGame.Cursor));
}
