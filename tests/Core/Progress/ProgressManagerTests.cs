/*
 * Checks when the manager writes its state and whom it tells: which changes reach the disk at
 * once, which wait for a pause or a quit, and what the listeners for coins and activity hear.
 * Killing the app separates the first two, since it drops what was not saved. The table of urgent
 * changes pairs an action with the proof expected in the file, and one theory runs them all.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Tests.Core.Progress;

public sealed class ProgressManagerTests
{
    private static readonly Dictionary<string, Change> Urgent = new()
    {
        ["tutorial step"] = new(
            progress => progress.SaveTutorialStep((TutorialStepsEnum)3),
            saved => saved.CurrentTutorialStep == (TutorialStepsEnum)3),
        ["tutorial end"] = new(progress => progress.SaveTutorialFinished(), saved => saved.TutorialFinished),
        ["age"] = new(progress => progress.SetAge(7), saved => saved.Age == 7),
        ["profile"] = new(
            progress => progress.SaveProfile("Ada", 0, 2),
            saved => saved is { PlayerName: "Ada", Age: 0, AvatarId: 2 }),
        ["address"] = new(progress => progress.SetAuthorized("a@example.org"), saved => saved.Email == "a@example.org"),
        ["skin"] = new(progress => progress.SetCurrentSkin(3), saved => saved.CurrentPetSkinIndex == 3),
        ["mess"] = new(progress => progress.UpdatedPoopsCount(4), saved => saved.ActivePoops == 4),
    };

    public static TheoryData<string> UrgentChanges => [.. Urgent.Keys];

    [Theory]
    [MemberData(nameof(UrgentChanges))]
    public void A_change_that_must_not_be_lost_is_saved_at_once(string change)
    {
        // Nothing pauses or quits between the change and the reading of the file, so the change
        // has to save by itself.
        using var app = new ProgressApp();
        Urgent[change].Do(app.Progress);
        Assert.True(Urgent[change].Shows(app.Saved!));
    }

    [Fact]
    public void A_session_and_its_lesser_changes_count_once_a_pause_or_a_quit_has_saved_them()
    {
        using var app = new ProgressApp();
        // A blank address saves nothing. Had it saved, the killed first session would count and
        // the next would be number 2.
        app.Progress.SetAuthorized("   ");
        app.KillAndStart();
        Assert.Equal(1, app.Progress.CountSession);

        app.Progress.FinishPoem("any");
        app.Away(1);
        app.KillAndStart();
        // The pause saved one session and one poem, so this run is the second. Its own poem count
        // begins at zero, while the total goes on to 2.
        app.Progress.FinishPoem("any");
        Assert.Equal((2, 1), (app.Progress.CountSession, app.Progress.PoemsFinishedSessionCount));

        app.QuitAndStart();
        Assert.Equal((3, 2), (app.Progress.CountSession, app.Saved!.PoemsFinishedTotalCount));
    }

    [Fact]
    public void Coins_are_saved_before_anyone_hears_of_them_and_are_spent_only_when_they_cover_the_price()
    {
        using var app = new ProgressApp(new() { CoinsCount = 80 });
        List<(int Before, int After, int Saved)> heard = [];
        // The handler reads the file while the event is being raised, which proves the order.
        // AddCoins(0) is announced too, SetCoinsCount gives 0 as the old amount, and the refused
        // 51 is silent.
        app.Progress.UpdateCurrencyEvent += (_, before, after) => heard.Add((before, after, app.Saved!.CoinsCount));

        app.Progress.AddCoins(0);
        app.Progress.SetCoinsCount(50);
        Assert.False(app.Progress.SpendCoins(51));
        Assert.True(app.Progress.SpendCoins(50));

        Assert.Equal([(80, 80, 80), (0, 50, 50), (50, 0, 0)], heard);
    }

    [Fact]
    public void The_activity_is_reported_every_15_seconds_of_play()
    {
        using var app = new ProgressApp();
        app.Test.Wait(15.5f);
        app.Progress.SetGameState(GameState.care);
        app.Progress.ChangeGameState(GameState.offers, isOpen: true);
        // These 14 seconds are too few, and the 20 in the pause do not count; one more reports
        // offers. Closing offers brings care back for the next report.
        app.Test.Wait(14);
        app.Test.Stage.SetPaused(true);
        app.Test.Wait(20);
        Assert.Empty(app.Reports);

        app.Test.Stage.SetPaused(false);
        app.Test.Wait(1);
        app.Progress.ChangeGameState(GameState.offers, isOpen: false);
        app.Test.Wait(15);
        Assert.Equal([GameState.offers, GameState.care], app.Reports);
    }

    /// <summary>
    /// The answer 5 gives age 6, while no answer keeps the saved 3. The old name is kept in neither
    /// row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, "", 6, "Plumfeld")]
    [InlineData(new int[0], "Ada", 3, "Ada")]
    public void The_questionnaire_gives_the_age_if_it_has_one(int[] answers, string name, int age, string shownName)
    {
        using var app = new ProgressApp(new() { Age = 3, PlayerName = "Old" });
        app.Progress.SaveOnboardingAnswers(new() { QuizAnswers1 = [.. answers], ChildName = name });
        app.KillAndStart();

        Assert.Equal((age, shownName), (app.Progress.GetCurrentAge(), app.Progress.GetPlayerName()));
    }

    [Fact]
    public void The_debug_options_skip_days_and_add_coins()
    {
        using var app = new ProgressApp();
        foreach (var option in app.Test.Stage.Get<DebugOptions>().All)
        {
            option.Action();
        }

        Assert.Equal((100, 1000), (app.Progress.GetPlayedDaysCount(), app.Progress.GetCoinsCount()));
    }

    private sealed record Change(Action<ProgressManager> Do, Predicate<ProgressData> Shows);
}
