/*
 * Walks a parent through the welcome quiz in a simulated app and checks the saved answers, the
 * analytics lines and how the popup closes. ToWelcome starts a fresh install and stops at the
 * welcome screen, with Remote setting the two remote switches that decide whether the quiz and its
 * sign-in show. From there the tests tap answers and turn pages. The small helpers at the end read
 * the event lines, the progress bars and the state of the answers.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Remote;
using Plumfeld.Core.Popups;
using Plumfeld.Data;
using Plumfeld.Engine;
using Plumfeld.Lobby.Welcome;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Lobby.Welcome;

public sealed class WelcomeFlowTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_parent_who_answers_everything_finds_it_all_in_the_record(int width, int height)
    {
        var events = new List<string>();
        using var app = ToWelcome(new PlaytestOptions { Window = new(width, height) }, showLogin: true);
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));

        // Signing in comes before the questions, and a confirmed address leads on to them.
        Tap(app, "SignIn", "EmailField");
        app.Type("parent@example");
        // The address is still incomplete without its ending, so it cannot be confirmed. The next
        // typing adds to the field and makes it valid.
        Assert.False(app.Find("ConfirmEmail")!.Interactable);
        app.Type(".org");
        Tap(app, "ConfirmEmail");

        Tap(app, "Answer3");
        app.NextWelcomePage();
        Tap(app, "Answer2", "Answer4");
        app.NextWelcomePage();
        Tap(app, "NameField");
        app.Type("Mia");
        app.NextWelcomePage();
        // Goes back from the reading page to the name page, which must still hold the name. The
        // events below therefore show the name question started and completed twice, and the
        // reading question started twice but completed once.
        Tap(app, "Back");
        app.Wait(0.5f);
        Assert.Equal(("What is your child’s name?", "Mia"), (app.TextOf("Title"), app.TextOf("NameField")));
        app.NextWelcomePage();
        Tap(app, "Answer4");
        app.NextWelcomePage();
        Tap(app, "Answer2");
        app.NextWelcomePage();
        app.AnswerWelcomeQuestion("Yes");
        app.AnswerWelcomeQuestion("No");
        app.Until(() => !app.Shows(WelcomePopupView.Address), "the welcome to close");

        var saved = app.Saved!;
        Assert.Equal(("Mia", 3, "parent@example.org"), (saved.PlayerName, saved.Age, saved.Email));
        var quiz = saved.QuizSaveData!;
        // Answers are stored counting from zero: Answer3 becomes 2, and Answer2 with Answer4
        // becomes 1 and 3. The age saved above is 3 for the same Answer3, and yes and no are kept
        // as 1 and 0.
        Assert.Equal([[2], [1, 3], [3], [1]], [quiz.QuizAnswers1, quiz.QuizAnswers2, quiz.QuizAnswers3, quiz.QuizAnswers4]);
        Assert.Equal(("Mia", 1, 0), (quiz.ChildName, quiz.PersonalizationAnswer1, quiz.PersonalizationAnswer2));
        Assert.Equal(
        [
            "started select_age", "completed select_age 2,", "started select_goals", "completed select_goals 1,3,",
            "started select_name", "completed select_name Mia", "started select_read_skills",
            "started select_name", "completed select_name Mia", "started select_read_skills",
            "completed select_read_skills 3,", "started select_math_skills", "completed select_math_skills 1,",
            "started check_school_readiness", "completed check_school_readiness yes",
            "started child_has_adhd", "completed child_has_adhd no",
        ], Onboarding(events));
    }

    [Fact]
    public void A_parent_who_answers_nothing_keeps_the_age_and_the_plan_ends_three_seconds_after_its_result()
    {
        var events = new List<string>();
        using var app = ToWelcome();
        Assert.False(app.Shows("SignIn"));
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        Tap(app, "Continue");
        // Turns the five question pages without touching an answer. The two yes-or-no questions
        // come after them and are answered separately.
        for (var page = 0; page < 5; page++)
        {
            app.NextWelcomePage();
        }

        // The slice drops the ten characters of "completed " and leaves the question and its
        // option, such as "select_age empty".
        Assert.Equal(
            ["select_age empty", "select_goals empty", "select_name empty", "select_read_skills empty", "select_math_skills empty"],
            Onboarding(events).Where(line => line.StartsWith("completed", StringComparison.Ordinal)).Select(line => line[10..]));

        app.AnswerWelcomeQuestion("No");
        app.AnswerWelcomeQuestion("No");
        app.Until(() => app.Shows("Result"), "the result");
        // Each bar moves in three stops. The first two may vary within their ranges, but the last
        // has to be exactly 100.
        Assert.All(Bars(app), stops =>
        {
            Assert.InRange(stops[0], 20, 44);
            Assert.InRange(stops[1], 55, 83);
            Assert.Equal(100, stops[2]);
        });
        // The two waits come to 2.9 and 3.1 seconds after the result, one on each side of the
        // three-second close.
        app.Wait(2.9f);
        Assert.False(app.Get<WelcomePopupController>().WaitForCloseAsync().IsCompleted);
        app.Wait(0.2f);
        Assert.True(app.Get<WelcomePopupController>().WaitForCloseAsync().IsCompleted);

        // An unanswered age question leaves 4 here, unlike the 6 kept when the welcome is switched
        // off.
        var saved = app.Saved!;
        Assert.Equal((4, "", null), (saved.Age, saved.PlayerName, saved.Email));
        Assert.Empty(saved.QuizSaveData!.QuizAnswers1);
    }

    [Fact]
    public void The_goals_page_takes_three_answers_and_a_letting_go_frees_the_others()
    {
        using var app = ToWelcome();
        Tap(app, "Continue");
        app.NextWelcomePage();
        // Three answers are the limit, so the remaining three lock. A chosen one stays active, or
        // the parent could not let go of it.
        Tap(app, "Answer1", "Answer2", "Answer6");
        Assert.Equal([false, false, false], new[] { "Answer3", "Answer4", "Answer5" }.Select(Interactable(app)));
        Assert.True(Interactable(app)("Answer6"));

        // The first tap lets go of Answer2, which frees a place, and the second gives it to
        // Answer4. The page is full again with 1, 4 and 6, so Answer2 is now among the locked
        // ones.
        Tap(app, "Answer2", "Answer4");
        Assert.Equal([false, true, true], new[] { "Answer2", "Answer4", "Answer6" }.Select(Selected(app)));
        Assert.False(Interactable(app)("Answer2"));
    }

    [Fact]
    public void Switched_off_the_welcome_shows_nothing_and_keeps_the_age_of_six()
    {
        using var app = Playtest.InGarden(Remote(onboarding: false, showLogin: false));
        Assert.False(app.Shows(WelcomePopupView.Address));

        var welcome = app.Get<WelcomePopupController>();
        // Asks for the popup outright, to show that the switch holds for a direct call as well.
        // The wait for its closing must already be over, or a caller awaiting it would hang.
        welcome.ShowPopup();
        app.Wait(1);
        Assert.True(welcome.WaitForCloseAsync().IsCompleted);
        Assert.False(app.Shows(WelcomePopupView.Address));
        Assert.Equal((6, ""), (app.Saved!.Age, app.Saved.PlayerName));
    }

    [Fact]
    public void Without_its_welcome_the_garden_goes_on()
    {
        using var app = Playtest.FreshInstall().Expect("welcome-offline");
        // Registers the welcome's address under the same "welcome-offline" text that Expect was
        // given above. The popup must stay away while the garden still reaches the choice of a
        // puppy.
        app.Stage.Content.AddTemplate(WelcomePopupView.Address, () => new WelcomePopupView(), "welcome-offline");
        app.Wait(1);
        app.Tap("Continue");
        app.Until(SceneNames.SelectDog);
        app.Wait(1);

        Assert.False(app.Shows(WelcomePopupView.Address));
        app.Tap("Puppy1");
        app.Wait(1.1f);
        Assert.True(app.Shows("Take"));
    }

    /// <summary>
    /// Leaves the app on the welcome screen, where a test goes on with Continue or SignIn. The
    /// Continue tapped here belongs to the screen before it.
    /// </summary>
    private static Playtest ToWelcome(PlaytestOptions? options = null, bool showLogin = false)
    {
        var app = Playtest.FreshInstall(Remote(onboarding: true, showLogin, options));
        app.Wait(1);
        app.Tap("Continue");
        app.Until("WelcomeScreen");
        app.Wait(0.6f);
        return app;
    }

    /// <summary>
    /// Replaces Rebind in the given options and keeps the rest, such as the window size. The
    /// defaults are read from the current stage when the service is first asked for, and then the
    /// two switches are set as the texts "true" or "false".
    /// </summary>
    private static PlaytestOptions Remote(bool onboarding, bool showLogin, PlaytestOptions? options = null) =>
        (options ?? new PlaytestOptions()) with
        {
            Rebind = services => services.AddSingleton(_ =>
            {
                var defaults = RemoteConfigDefaultDataScriptableObject.Read(Stage.Current.Content);
                defaults.RemoteConfigData[FirebaseRemoteConfigEnums.onboarding_enabled] = onboarding ? "true" : "false";
                defaults.RemoteConfigData[FirebaseRemoteConfigEnums.is_show_login_button] = showLogin ? "true" : "false";
                return defaults;
            }),
        };

    /// <summary>
    /// Waits 0.6 seconds after each tap, so that a page or button has settled before the next one.
    /// </summary>
    private static void Tap(Playtest app, params string[] controls)
    {
        foreach (var control in controls)
        {
            app.Tap(control);
            app.Wait(0.6f);
        }
    }

    /// <summary>Each onboarding event as its action, its question and its option.</summary>
    private static IEnumerable<string> Onboarding(List<string> events) => events
        .Where(line => line.StartsWith("onboarding_step/", StringComparison.Ordinal))
        .Select(line => string.Join(' ', line.Split(' ')
            .Where(part => part.StartsWith("onboarding_step/", StringComparison.Ordinal) || part.StartsWith("question_Id=", StringComparison.Ordinal) || part.StartsWith("selected_option=", StringComparison.Ordinal))
            .Select(part => part[(part.IndexOfAny(['/', '=']) + 1)..].Trim('\''))));

    /// <summary>
    /// Works only while the welcome is the current popup. With another popup the cast throws, and
    /// with none the null does.
    /// </summary>
    private static List<IReadOnlyList<int>> Bars(Playtest app) =>
        [.. ((WelcomePopupView)app.Get<PopupManager>().GetCurrentPopupView!).QuizPopupView.Progression.Bars
            .Select(bar => bar.LastStops)];

    /// <summary>
    /// Returns a function of the name, so that it can be handed to Select for several answers or
    /// called for one. A missing control throws.
    /// </summary>
    private static Func<string, bool> Interactable(Playtest app) => name => app.Find(name)!.Interactable;

    private static Func<string, bool> Selected(Playtest app) =>
        name => ((QuizSelectableAnswerView)app.Find(name)!).IsSelected;
}
