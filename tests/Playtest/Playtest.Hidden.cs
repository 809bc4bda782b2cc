using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;

namespace Plumfeld.Playtesting;

// The hidden-objects game, as a child plays it: a tile of the lobby's games, then a finger on each thing.
public sealed partial class Playtest
{
    public HiddenGameSceneView HiddenGame => HiddenPart<HiddenGameSceneView>();

    public HiddenGameSceneController HiddenController => HiddenPart<HiddenGameSceneController>();

    public bool IsInHiddenGame => Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.HiddenGame);

    /// <summary>
    /// Opens the seek game from a tile of the lobby, with levels of the test's own (the sample's unless it gives
    /// others), and waits until the things lie in the picture.
    /// </summary>
    public static Playtest InHiddenGame(
        HiddenLevelsData? levels = null,
        GamesInfoData? tile = null,
        Action<ProgressData>? arrange = null,
        PlaytestOptions? options = null)
    {
        var app = InLobby(arrange, WithHiddenLevels(options, levels ?? HiddenFixtures.Levels(), tile), SelectedMode.Games);
        app.OpenHidden((tile ?? HiddenFixtures.Tile()).GameId);
        app.UntilSeeking();
        return app;
    }

    /// <summary>
    /// Opens the lobby's first seek tile whose chain ships, as a child opens it, and waits until the things lie in the
    /// picture; the sample's level until a chain ships.
    /// </summary>
    public static Playtest InShippedHiddenGame(PlaytestOptions? options = null)
    {
        var app = InLobby(options: options, tab: SelectedMode.Games);
        var levels = app.Get<HiddenLevelsData>();
        var tile = app.Get<PoemsGoogleDataScriptableObject>().Games.Values.FirstOrDefault(game =>
            game.MiniGameId == MiniGamesEnum.Seek
            && levels.ageConditionsList.Exists(chain => chain.AgeCategoryId == game.GameParamsList.ElementAtOrDefault(1)));
        if (tile is null)
        {
            app.Dispose();
            return InHiddenGame(options: options);
        }

        app.OpenHidden(tile.GameId);
        app.UntilSeeking();
        return app;
    }

    /// <summary>The levels in the place of the shipped ones, and a tile for them first on the letters shelf.</summary>
    public static PlaytestOptions WithHiddenLevels(PlaytestOptions? options, HiddenLevelsData levels, GamesInfoData? tile)
    {
        options ??= new PlaytestOptions();
        var rebind = options.Rebind;
        var game = tile ?? HiddenFixtures.Tile();
        return options with
        {
            Rebind = services =>
            {
                rebind?.Invoke(services);
                new HiddenDataInstaller(levels).InstallBindings(services);
                services.AddSingleton(_ =>
                {
                    var library = Plumfeld.Engine.Stage.Current.Content.ReadLibrary();
                    library.Games.Insert(0, game.GameId, game);
                    return library;
                });
            },
        };
    }

    /// <summary>Taps a game tile of the lobby, as a child does.</summary>
    public void OpenHidden(string tileId)
    {
        Tap(tileId);
        Until(() => IsInHiddenGame, "the seek game");
    }

    /// <summary>Waits until a level's things lie in the picture and the banner says what to find.</summary>
    public void UntilSeeking() => Until(
        () => IsInHiddenGame && !HiddenController.IsLoading && HiddenGame.TasksPanel.ActiveInTree
            && HiddenGame.FieldObjects.Count > 0 && !IsLoading,
        "things to find");

    /// <summary>The thing in the picture that completes a task, if one is laid out and not yet found.</summary>
    public HiddenObjectGameFieldView? ThingOf(string taskId) => HiddenGame.FieldObjects.FirstOrDefault(view =>
        !view.IsDestroyed && view.CatchesTaps
        && string.Equals(view.HiddenObjectData.PreviewSpriteId, taskId, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Taps the thing of a task where a finger would, and fails if its centre is off the window or if the finger
    /// would land on anything else.
    /// </summary>
    public void FindThing(string taskId)
    {
        var thing = ThingOf(taskId) ?? throw new PlaytestException($"Nothing in the picture is {taskId}.");
        var point = thing.WorldBounds.Centre;
        if (!Rect.Around(Stage.Canvas.Size / 2, Stage.Canvas.Size).Contains(point))
        {
            throw new PlaytestException($"The thing of {taskId} lies off the window, at {point}.");
        }

        var hit = Stage.Canvas.NodeAt(point);
        if (hit is null || !hit.AndAncestors().Contains(thing))
        {
            throw new PlaytestException($"A tap on the thing of {taskId} lands on {hit?.ToString() ?? "nothing"}.");
        }

        Tap(Stage.Canvas.ToPixels(point));
    }

    /// <summary>Finds every pending task's thing, first to last, and waits for the finish popup.</summary>
    public void FindAll()
    {
        foreach (var task in HiddenGame.TasksPanel.Pending.Select(preview => preview.TaskId).ToList())
        {
            FindThing(task);
        }

        Until(() => HiddenGame.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
    }

    private T HiddenPart<T>() where T : notnull => Stage.Scenes.Loaded
        .Single(scene => scene.Name == SceneNames.HiddenGame).Services.GetRequiredService<T>();
}
