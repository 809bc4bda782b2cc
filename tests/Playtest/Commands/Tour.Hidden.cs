using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Games.Hidden;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// The seek game: a level in play, its hint and hand, a find crumbling away, the finish popup, and the first step of
// each kind of chain that ships.
public sealed partial class Tour
{
    /// <summary>The shipped chains whose first steps are shown, one of each kind, and the tile's category for each.</summary>
    private static readonly (string Chain, string Category)[] SeekChains =
    [
        ("numbers_a4", "SeekNumbers"), ("letters_en_a4", "SeekLetters"), ("letters_ru_a4", "SeekLetters"),
        ("images_a4", "SeekObjects"),
    ];

    private void Hidden()
    {
        SeekGame();
        foreach (var (chain, category) in SeekChains)
        {
            ChainStart(chain, category);
        }

        // A window of neither mode's shape: the field shrinks to show its every thing, on its dimmed picture.
        using var portrait = Playtest.InShippedHiddenGame(_options with { Window = new SKSizeI(768, 1024) });
        portrait.Wait(0.5f);
        Shot(portrait, "hidden-portrait");
    }

    private void SeekGame()
    {
        using var app = Playtest.InShippedHiddenGame(_options);
        app.Wait(0.5f);
        Shot(app, "hidden-start");

        app.Wait(HiddenGameSceneView.HintDelaySeconds + HiddenObjectGameFieldView.HandDelaySeconds + 0.8f);
        Shot(app, "hidden-hint");

        var first = app.HiddenGame.TasksPanel.GetFirstTask();
        app.FindThing(first);
        Strip(app, "hidden-dissolve", seconds: HiddenObjectGameFieldView.DissolveSeconds / 2);
        app.FindThing(app.HiddenGame.TasksPanel.GetFirstTask());
        app.Wait(0.25f);
        Shot(app, "hidden-found");

        app.FindAll();
        Shot(app, "hidden-finished");
        app.Tap("FinishedBackground");
        app.UntilSeeking();
        app.Wait(0.5f);
        Shot(app, "hidden-next-step");
    }

    /// <summary>The first step of a shipped chain, from a tile of its own; nothing where the chain is not shipped.</summary>
    private void ChainStart(string chain, string category)
    {
        using var probe = Playtest.InPetRoom(options: _options);
        var levels = probe.Get<HiddenLevelsData>();
        if (!levels.ageConditionsList.Exists(found => found.AgeCategoryId == chain))
        {
            return;
        }

        using var app = Playtest.InLobby(
            options: Playtest.WithHiddenLevels(_options, levels, HiddenFixtures.Tile(chain, category)),
            tab: SelectedMode.Games);
        app.OpenHidden(HiddenFixtures.TileId);
        app.UntilSeeking();
        app.Wait(0.5f);
        Shot(app, $"hidden-{chain}");
    }
}
