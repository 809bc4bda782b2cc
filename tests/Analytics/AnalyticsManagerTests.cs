/*
 * Checks what the analytics manager sends: the text of each operation's event, the report of a
 * return from the background, and the routing of custom events. A test makes its AnalyticsRun
 * first, then takes AnalyticsManager.Instance and compares the lines in Heard. Those lines are in
 * the format of the run's listener, with the hub's stamps at the end.
 */
using Plumfeld.Analytics.Events;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Tests.Analytics;

public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// The hub adds these two parameters after the sender's own. They are quoted because they are
    /// sent as texts, not numbers.
    /// </summary>
    private const string Stamps = " session_number='0' retention_day='0'";

    [Fact]
    public void Each_operation_sends_the_event_that_reports_are_built_on()
    {
        using var run = new AnalyticsRun();
        var manager = AnalyticsManager.Instance;
        var reporter = run.Test.Stage.Get<IGameStateReporter>();
        (Action Send, string Event)[] catalogue =
        [
            (manager.PoemsOpened, "poems/opened"),
            (manager.MiniGamesOpened, "abc/opened"),
            (manager.MuffpupOpened, "muffpup/opened"),
            (manager.ShopOpened, "shop/clicked"),
            (manager.FavoriteButtonClicked, "favorite/clicked"),
            (manager.GiftButtonClicked, "gift/clicked"),
            (() => manager.BuyCareItem(PetAnimationsEnum.Toilet), "care_item/bought section_type='Toilet'"),
            (() => reporter.GameStateEvent(GameState.ar_mode), "session/active game_mode='ar_mode'"),
            (() => manager.StartPoem("tales", "fox"), "poem/started poem_type='tales' poem_name='fox'"),
            (() => manager.FinishPoem("tales", "fox"), "poem/completed poem_type='tales' poem_name='fox'"),
            (() => manager.StartMiniGame("seek", "sea"), "game_level/started lvl_type='seek' lvl_name='sea'"),
            (() => manager.FinishMiniGame("seek", "sea"), "game_level/completed lvl_type='seek' lvl_name='sea'"),
            (() => manager.TutorialStarted(TutorialPart.Global), "tutorial/started tutorial_id='Global'"),
            (() => manager.TutorialCompleted(TutorialPart.AR), "tutorial/completed tutorial_id='AR'"),
            (() => manager.TutorialGlobalStepStarted(0),
                "tutorial_step/started tutorial_id='Global' step_id='Tutorial_Step1_Hello'"),
            (() => manager.TutorialGlobalStepCompleted((TutorialStepsEnum)5),
                "tutorial_step/completed tutorial_id='Global' step_id='Tutorial_Step5_Not_Enough_Coins'"),
            (() => manager.TutorialARStepStarted(0),
                "tutorial_step/started tutorial_id='AR' step_id='TutorialAr_Step1_Use_Camera'"),
            (() => manager.TutorialARStepCompleted((ArTutorialStepsEnum)3),
                "tutorial_step/completed tutorial_id='AR' step_id='TutorialAr_Step4_Finish'"),
            (() => AnalyticsManager.OnboardingStepStart("select_age"),
                "onboarding_step/started question_Id='select_age'"),
            (() => AnalyticsManager.OnboardingStepCompleted("select_goals", "0,2,"),
                "onboarding_step/completed question_Id='select_goals' selected_option='0,2,'"),
        ];

        // Sent in the order of the table, since the comparison below checks order as well as text.
        // An event that is missing or sent twice fails it too.
        Array.ForEach(catalogue, row => row.Send());

        // The casts in the table tie numbers to texts: global step 5 must go out as
        // Tutorial_Step5_Not_Enough_Coins, but AR step 3 as TutorialAr_Step4_Finish. The digit in
        // a name is therefore no guide to its value.
        Assert.Equal(catalogue.Select(row => row.Event + Stamps), run.Heard);
    }

    [Fact]
    public void A_return_from_the_background_is_reported_only_once_asked_for()
    {
        using var run = new AnalyticsRun();
        var (stage, manager) = (run.Test.Stage, AnalyticsManager.Instance);
        stage.InitializeAll(stage.Get<IEnumerable<IInitializable>>());
        // This first pause and return come before the manager's Initialize and must leave no
        // trace.
        stage.SetPaused(true);
        stage.SetPaused(false);

        manager.Initialize();
        stage.SetPaused(true);
        // Checked between pause and return, so it covers the earlier round and also shows that
        // going into the background sends nothing by itself.
        Assert.Empty(run.Heard);
        stage.SetPaused(false);

        Assert.Equal(["app/foreground" + Stamps], run.Heard);
    }

    [Fact]
    public void A_custom_event_reaches_the_chosen_services_or_the_hub_without_its_nulls()
    {
        Service first = new(AnalyticsType.FireBase), second = new(AnalyticsType.Appsflyer);
        // The two nulls stand for the data folder and the extra bindings; the services after them
        // fill the params array.
        using var run = new AnalyticsRun(null, null, first, second);
        var manager = AnalyticsManager.Instance;

        // All reaches both services and None neither. Appsflyer | Adjust reaches only the second,
        // as no service here is of the kind Adjust.
        manager.CustomEvent("all", AnalyticsType.All);
        manager.CustomEvent("none", AnalyticsType.None);
        manager.CustomEvent("some", new Dictionary<string, object>(), AnalyticsType.Appsflyer | AnalyticsType.Adjust);
        // With a category and an action the event goes to the hub instead: neither service hears
        // it, despite All. The null "x" is dropped, which leaves y=1.
        manager.CustomEvent("a", "b", new Dictionary<string, object?> { ["x"] = null, ["y"] = 1 }, AnalyticsType.All);

        Assert.Equal(["all"], first.Heard);
        Assert.Equal(["all", "some"], second.Heard);
        Assert.Equal(["a/b y=1" + Stamps], run.Heard);
        Assert.Same(second, manager.GetService(AnalyticsType.Appsflyer));
    }

    private sealed record Service(AnalyticsType AnalyticsType) : IAnalyticsService
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Noted like an event, so a service that was started unexpectedly would show up as an
        /// extra entry in Heard.
        /// </summary>
        public void Initialize() => Heard.Add(nameof(Initialize));

        public void CustomEvent(string name) => Heard.Add(name);

        public void CustomEvent(string name, IReadOnlyDictionary<string, object> data) => Heard.Add(name);
    }
}
