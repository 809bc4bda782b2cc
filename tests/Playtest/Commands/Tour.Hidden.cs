using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Games.Hidden;

namespace Plumfeld.Playtesting.Commands;

// The seek game: a level in play, its hint and hand, a find crumbling away, and the finish popup.
public sealed partial class Tour
{
    private void Hidden()
    {
        using var app = OpenSeekGame(_options);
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

    /// <summary>The first seek tile of the lobby whose chain is shipped, or the sample level until there is one.</summary>
    private static Playtest OpenSeekGame(PlaytestOptions options)
    {
        var probe = Playtest.InPetRoom(options: options);
        var (library, levels) = (probe.Get<PoemsGoogleDataScriptableObject>(), probe.Get<HiddenLevelsData>());
        var shipped = library.Games.Values.FirstOrDefault(game => game.MiniGameId == MiniGamesEnum.Seek
            && levels.ageConditionsList.Any(chain => chain.AgeCategoryId == game.GameParamsList.ElementAtOrDefault(1)));
        probe.Dispose();
        if (shipped is null)
        {
            return Playtest.InHiddenGame(options: options);
        }

        var app = Playtest.InLobby(options: options, tab: SelectedMode.Games);
        app.OpenHidden(shipped.GameId);
        app.UntilSeeking();
        return app;
    }
}
