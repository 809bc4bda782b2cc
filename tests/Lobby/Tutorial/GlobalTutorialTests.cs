/*
 * Drives the tutorial step by step through a simulated app and checks what each step shows, saves,
 * pays and reports. Tests start at a chosen step with InTutorial, move on with FollowTutorialStep
 * or FollowTutorialToTheEnd, and read the current step, the save and the screen. Those that check
 * analytics register a listener at a chosen moment, so their lists hold only what is sent after
 * it. Describe and ControlAt turn the screen into a short sentence, which lets one test compare
 * the look of the whole tutorial as text.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Games.Colouring;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Room;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using static Plumfeld.Data.Tutorial.TutorialStepsEnum;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Lobby.Tutorial;

public sealed class GlobalTutorialTests
{
    /// <summary>
    /// The controls that ControlAt can name. It tries them in this order, so if two had their
    /// centres on the same point the earlier name would be given.
    /// </summary>
    private static readonly string[] HandTargets = ["PuppyChest", "FirstMess", "Food0", "Toy0", "Back", "CameraSwitch", "Pet"];

    [Fact]
    public void Every_step_shows_its_words_and_points_at_its_control()
    {
        using var app = Playtest.InTutorial(Tutorial_Step1_Hello);
        var shown = new Dictionary<TutorialStepsEnum, string>();
        // The screen has to be described inside the event, while the step is up. A step shown
        // again would overwrite its text but keep its first place in the list.
        app.TutorialStepShown += step => shown[step] = Describe(app);
        app.FollowTutorialToTheEnd();

        // Expected words come from the app's own translations, so the test checks which text a
        // step uses and not its wording.
        string Say(string key) => app.Stage.Localization.Translate(key);
        // Both sides become lines of step and description, so the comparison covers the order of
        // the steps as well as their look, and a difference reads as plain text.
        Assert.Equal(
            new Dictionary<TutorialStepsEnum, string>
            {
                [Tutorial_Step1_Hello] = $"says {string.Format(Say("loc_tutorial_greeting"), "Biscuit")}",
                [Tutorial_Step2_Pet_Me] = $"says {Say("loc_tutorial_pet_me")}, rubs PuppyChest",
                [Tutorial_Step3_Feed_Me] = $"says {Say("loc_tutorial_let_eat")}, points at Food0, lights Food0",
                [Tutorial_Step4_Cleen_The_Room] = $"says {Say("loc_tutorial_time_to_clean")}, rubs FirstMess",
                [Tutorial_Step5_Play_The_Toy] = $"says {Say("loc_tutorial_let_play")}, points at Toy0, lights Toy0",
                [Tutorial_Step5_Not_Enough_Coins] = $"tells {Say("loc_tutorial_oops_no_coins")}",
                [Tutorial_Step6_Exit_Pet_Game] = "points at Back, lights Back",
                [Tutorial_Step7_Show_Select_Game_Popup] = "offers three games",
                [Tutorial_Step8_Tutorial_Game_Opened] = "colours",
                [Tutorial_Step10_Game_Finished_Reward] = $"tells {Say("loc_tutorial_claim_reward")}",
                [Tutorial_Step11_Game_Finished_Continue] = $"tells {Say("loc_tutorial_return_to_pet")}",
                [Tutorial_Step13_Open_Pet_Game] = "points at Pet, lights Pet",
                [Tutorial_Step14_Play_With_Toy] = $"says {Say("loc_tutorial_earned_coins")}, points at Toy0, lights Toy0",
                [Tutorial_Step15_Keep_Me_Happy] = $"tells {Say("loc_tutorial_take_care_friend")}",
                [Tutorial_Step16_Lets_Do_Other_Stuff] = $"tells {Say("loc_tutorial_go_read_poem")}",
                [TutorialAr_Step17_Ar_Explanation] = $"tells {Say("loc_tutorial_bring_muffpup_to_ar")}",
                [TutorialAr_Step18_Keep_Attention] = $"tells {Say("loc_tutorial_be_careful_with_ar")}",
                [TutorialAr_Step19_Open_Ar] = "points at CameraSwitch, lights CameraSwitch",
            }.Select(step => $"{step.Key}: {step.Value}"),
            shown.Select(step => $"{step.Key}: {step.Value}"));
    }

    // Killed while a step shows, the app resumes at the last step saved, and the coins come out the same.
    [Theory]
    [InlineData(Tutorial_Step1_Hello, Tutorial_Step2_Pet_Me)]
    [InlineData(Tutorial_Step3_Feed_Me, Tutorial_Step2_Pet_Me)]
    [InlineData(Tutorial_Step4_Cleen_The_Room, Tutorial_Step5_Play_The_Toy)]
    [InlineData(Tutorial_Step7_Show_Select_Game_Popup, Tutorial_Step5_Play_The_Toy)]
    [InlineData(Tutorial_Step8_Tutorial_Game_Opened, Tutorial_Step5_Play_The_Toy)]
    [InlineData(Tutorial_Step10_Game_Finished_Reward, Tutorial_Step5_Play_The_Toy)]
    [InlineData(Tutorial_Step11_Game_Finished_Continue, Tutorial_Step14_Play_With_Toy)]
    [InlineData(Tutorial_Step13_Open_Pet_Game, Tutorial_Step14_Play_With_Toy)]
    [InlineData(Tutorial_Step14_Play_With_Toy, Tutorial_Step14_Play_With_Toy)]
    [InlineData(Tutorial_Step15_Keep_Me_Happy, Tutorial_Step20_Finish)]
    [InlineData(TutorialAr_Step19_Open_Ar, Tutorial_Step20_Finish)]
    public void Killed_at_a_step_it_resumes_as_saved_and_pays_each_reward_once(
        TutorialStepsEnum killedAt, TutorialStepsEnum resumedAt)
    {
        // The save starts with no coins, yet the total expected below includes the initial coins,
        // so the tutorial itself has to pay them, and only once across the kill.
        using var app = Playtest.InTutorial(Tutorial_Step1_Hello, save => save.CoinsCount = 0);
        while (app.Tutorial.CurrentTutorialStepId != killedAt)
        {
            app.FollowTutorialStep();
        }

        // Gives the step a second on screen before the kill, so that the app dies while showing it
        // and not in the middle of the change.
        app.Wait(1);
        app.Kill();
        var events = new List<string>();
        app.Launch();
        // The listener joins after the relaunch, so the list holds nothing from the run that was
        // killed.
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.Until(SceneNames.PetRoom);
        Assert.Equal(resumedAt, app.Tutorial.CurrentTutorialStepId);
        app.Wait(1);
        // Both values are read before the tutorial is followed further, because going on would
        // change the messes and the overlay.
        var (messes, overlayShown) = (app.InScene<MuffpupCleanupGame>().Poops.Count, app.Shows("Tooltip") || app.Shows("Highlight"));
        app.FollowTutorialToTheEnd();

        var (balance, items) = (app.Get<BalanceData>(), app.Get<PetItemsScriptableObject>());
        // The same sum holds for each row: initial coins, less one food, plus the poem reward,
        // less one toy. A reward paid again after the relaunch would raise it, and one lost in the
        // kill would lower it.
        var coins = balance.InitialCoinsCount - items.FoodItems[0].Price + balance.TutorialPoemFinishedReward
            - items.ToysItems[0].Price;
        Assert.Equal((true, coins), (app.Saved!.TutorialFinished, app.Saved.CoinsCount));
        Assert.Equal(0, messes);
        // Resuming at the finish must leave no tooltip or highlight, while a resume at an earlier
        // step must show at least one of them.
        Assert.Equal(resumedAt != Tutorial_Step20_Finish, overlayShown);
        if (resumedAt == Tutorial_Step20_Finish)
        {
            // It finishes at once, without the last messages and the camera.
            Assert.Equal(["tutorial/completed"], events.Where(line => line.StartsWith("tutorial")).Select(line => line.Split(' ')[0]));
        }
    }

    [Fact]
    public void While_the_child_cleans_up_the_shop_and_the_ways_out_wait()
    {
        // A purse of 100 coins makes a purchase visible, since the count read after the tap must
        // still be 100.
        using var app = Playtest.InTutorial(Tutorial_Step4_Cleen_The_Room, save => save.CoinsCount = 100);
        app.Until(() => app.InScene<MuffpupCleanupGame>().Poops.Count == 10, "the messes to clean");
        app.Wait(1);

        Assert.False(app.Shows("Food0/Buy"));
        // With the Buy button hidden, the tap goes to the centre of the food item itself, to show
        // that this way in is closed too. Neither the coins nor the step may change.
        app.Tap(app.CentreOf(app.InScene<DogLobbyView>().GetTutorialFoodItem()));
        app.Wait(1);
        Assert.Equal(100, app.Get<ProgressManager>().GetCoinsCount());
        Assert.Equal(Tutorial_Step4_Cleen_The_Room, app.Tutorial.CurrentTutorialStepId);

        // Following the step does the cleaning, and only that moves the tutorial on to the toy.
        app.FollowTutorialStep();
        Assert.Equal(Tutorial_Step5_Play_The_Toy, app.Tutorial.CurrentTutorialStepId);
    }

    [Fact]
    public void Skipped_while_the_child_pets_it_ends_for_good_and_the_room_runs_as_usual()
    {
        using var app = Playtest.InTutorial(Tutorial_Step2_Pet_Me);
        // The hand is the sign that the petting step is up and waiting, so the skip below
        // interrupts a step already under way.
        app.Until("Hand");
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));

        // Single throws if the option is missing or listed twice, so a renamed debug option fails
        // here and not in a later check.
        app.Get<DebugOptions>().All.Single(option => option.Name == "Skip Tutorial").Action();
        app.Wait(1);
        var chest = app.CentreOf("PuppyChest");
        // Rubs the chest 60 units out and back, the gesture the step had asked for. After the skip
        // it must neither bring the overlay back nor complete the step.
        app.Drag(chest, chest + new Vector2(60, 0), chest);
        app.Wait(2);

        Assert.False(app.Shows("Tooltip") || app.Shows("Hand") || app.Tutorial.IsTutorialInProgress);
        Assert.True(app.Saved!.TutorialFinished && app.InScene<MuffpupCleanupGame>().IsEnabled);
        // The one tutorial line allowed after the skip is the completion of the whole. A step
        // completion caused by the rub would add a second line and fail.
        Assert.Equal(["tutorial/completed"], events.Where(line => line.StartsWith("tutorial")).Select(line => line.Split(' ')[0]));
        Assert.Equal(Tutorial_Step20_Finish, app.Tutorial.CurrentTutorialStepId);
    }

    [Theory]
    [InlineData(1, "en", "coloring_puppy1", MiniGamesLanguages.En)]
    [InlineData(2, "pt-BR", "coloring_daddyslullaby2", MiniGamesLanguages.En)]
    [InlineData(3, "ru", "coloring_happiness3", MiniGamesLanguages.Ru)]
    public void The_chosen_game_opens_its_picture_once_in_the_child_s_language(
        int game, string language, string coverId, MiniGamesLanguages spoken)
    {
        // The system language decides which language the colouring game uses: the rows expect
        // Russian for ru, and English for both en and pt-BR.
        using var app = Playtest.InTutorial(Tutorial_Step5_Play_The_Toy, options: new PlaytestOptions { SystemLanguage = language });
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        while (app.Tutorial.CurrentTutorialStepId != Tutorial_Step7_Show_Select_Game_Popup)
        {
            app.FollowTutorialStep();
        }

        // A second game tapped while the offer fades is no second choice.
        app.Until("Game1");
        // Lets the popup settle before its position is read and tapped.
        app.Wait(0.6f);
        // Picks the next game round the circle of three: 1 gives 2, 2 gives 3, and 3 gives 1. The
        // point is taken before the first tap, because the popup is on its way out when the second
        // one lands.
        var other = app.CentreOf($"Game{game % 3 + 1}");
        app.Tap($"Game{game}");
        app.Tap(other);
        app.Until(SceneNames.PaintingGameScene);

        var colouring = app.Get<PaintingGameProgressManager>();
        Assert.Equal((coverId, spoken), (colouring.SelectedLevel?.CoverId, colouring.CurrentLanguage));
        Assert.Equal(SelectedMode.Printables, app.Get<PoemSceneParametersScriptableObject>().SelectedMode);
        // A second choice could open the scene again or report the step twice, so both counts have
        // to be exactly one.
        Assert.Single(app.Stage.Scenes.Loaded, scene => scene.Name == SceneNames.PaintingGameScene);
        Assert.Single(events, line => line.StartsWith("tutorial_step/completed") && line.Contains(nameof(Tutorial_Step7_Show_Select_Game_Popup)));
    }

    [Fact]
    public void A_step_shown_twice_listens_once_and_goes_on_once()
    {
        using var app = Playtest.InTutorial(Tutorial_Step2_Pet_Me);
        app.Until("Hand");

        // Lines sent before this point are not collected, so the list covers the second hand-over
        // and what follows it.
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));

        // The room hands its overlay over again, as a room opened anew would.
        var overlay = app.InScene<DogLobbyView>().GetTutorialController();
        // Handing over the same overlay makes the tutorial show its current step again while the
        // first showing still listens.
        app.Tutorial.SetCurrentOverlayController(overlay);
        app.Wait(1);
        app.FollowTutorialStep();
        app.Wait(1);

        Assert.Equal(Tutorial_Step3_Feed_Me, app.Tutorial.CurrentTutorialStepId);
        // One start and one completion are expected. Had both showings reacted to the petting, a
        // second completion would appear here, or the tutorial would have passed the feeding step
        // checked above.
        var petting = events.Where(line => line.Contains(nameof(Tutorial_Step2_Pet_Me))).Select(line => line.Split(' ')[0]);
        Assert.Equal(["tutorial_step/started", "tutorial_step/completed"], petting);
    }

    /// <summary>
    /// Puts the screen into words in a fixed order: popup text, tooltip, hand, highlight. A feeding
    /// step reads "says ..., points at Food0, lights Food0". With none of them on screen the result
    /// is an empty string.
    /// </summary>
    private static string Describe(Playtest app)
    {
        // An info popup can lie over the colouring game, and then its text is what matters, so
        // plain colouring is reported only without one.
        if (app.IsColouring && !app.Shows("InfoPopup"))
        {
            return "colours";
        }

        // Returns before the hand is looked at, so a hand over the offer does not alter the
        // description.
        if (app.Shows("SelectGamePopup"))
        {
            return "offers three games";
        }

        var parts = new List<string>();
        if (app.Shows("InfoPopup"))
        {
            // The popup has two text fields, and the one beside an illustration is read when it
            // shows.
            parts.Add($"tells {app.TextOf(app.Shows("InfoPopup/IllustrationText") ? "InfoPopup/IllustrationText" : "InfoPopup/Text")}");
        }

        if (app.Shows("Tooltip"))
        {
            parts.Add($"says {app.TextOf("Tooltip")}");
        }

        if (app.Find("Hand") is { } hand)
        {
            // The hand is placed by its own position, whereas the highlight below is a frame and
            // is matched by the centre of its bounds.
            var target = ControlAt(app, hand.WorldPosition);
            parts.Add($"{(target is "PuppyChest" or "FirstMess" ? "rubs" : "points at")} {target}");
        }

        if (app.Find("Highlight") is { } highlight)
        {
            parts.Add($"lights {ControlAt(app, highlight.WorldBounds.Centre)}");
        }

        return string.Join(", ", parts);
    }

    /// <summary>
    /// Finds the first node of each listed name and accepts it if its centre is less than 2 units
    /// from the point. With no match the point itself goes into the text, so a failed comparison
    /// shows where the hand or highlight really was.
    /// </summary>
    private static string ControlAt(Playtest app, Vector2 point) =>
        HandTargets.Select(name => (name, node: Playtest.Below(app.Stage.Canvas).FirstOrDefault(node => node.Name == name)))
            .Where(found => found.node is not null && Vector2.Distance(found.node.WorldBounds.Centre, point) < 2)
            .Select(found => found.name).FirstOrDefault() ?? $"nothing at {point}";
}
