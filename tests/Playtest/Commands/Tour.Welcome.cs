/*
 * Answers the parents' welcome from greeting to result, and shows its sign-in by email. Welcome
 * runs on an app that FirstRun has already taken past the consent, and returns only when the
 * result has gone. WelcomeWithEmail starts its own fresh install with a changed remote setting.
 * Choose serves the question pages: it taps the answers and takes the picture, but leaves the turn
 * to the next page to its caller.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Remote;
using Plumfeld.Data;
using Plumfeld.Engine;

namespace Plumfeld.Playtesting.Commands;

// The parents' welcome over the puppies' garden: the greeting, the questions and the plan.
public sealed partial class Tour
{
    private void Welcome(Playtest app)
    {
        app.Until("WelcomeScreen");
        app.Wait(1.5f);
        Shot(app, "welcome");

        app.Tap("Continue");
        app.Wait(0.7f);
        Shot(app, "welcome-age");
        Choose(app, "welcome-age-chosen", "Answer4");

        app.NextWelcomePage();
        Choose(app, "welcome-goals", "Answer1", "Answer3", "Answer6");

        app.NextWelcomePage();
        app.Tap("NameField");
        app.Type("Mia");
        Shot(app, "welcome-name");

        app.NextWelcomePage();
        Choose(app, "welcome-reading", "Answer2");
        app.NextWelcomePage();
        Choose(app, "welcome-maths", "Answer3");

        app.NextWelcomePage();
        app.Wait(1);
        Shot(app, "welcome-plan");
        app.AnswerWelcomeQuestion("Yes");
        // The pattern fails while the question is missing or still fading in, so the shot waits
        // for full opacity.
        app.Until(() => app.Find("Question") is { Opacity: >= 1 }, "the second question");
        Shot(app, "welcome-question");
        app.AnswerWelcomeQuestion("No");
        app.Until(() => app.Shows("Result"), "the result");
        app.Wait(0.5f);
        Shot(app, "welcome-result");
        // The caller goes on with the screen beneath, so the result must be gone first.
        app.Until(() => !app.Shows("Result"), "the welcome to close");
    }

    private void WelcomeWithEmail()
    {
        using var app = Playtest.FreshInstall(_options with
        {
            Rebind = services => services.AddSingleton(_ =>
            {
                // The container runs this factory only when the defaults are first asked for, so
                // the stage is looked up then and not while the options are built.
                var defaults = RemoteConfigDefaultDataScriptableObject.Read(Stage.Current.Content);
                // Starts from the defaults read from the content and changes this one entry, so
                // the sign-in button shows and the other settings stay as they are.
                defaults.RemoteConfigData[FirebaseRemoteConfigEnums.is_show_login_button] = "true";
                return defaults;
            }),
        });
        app.Wait(1);
        app.Tap("Continue");
        app.Until(SceneNames.SelectDog);
        // The scene and the welcome over it are awaited separately, scene first.
        app.Until("WelcomeScreen");
        app.Wait(1.5f);
        Shot(app, "welcome-sign-in");

        app.Tap("SignIn");
        app.Wait(0.5f);
        Shot(app, "welcome-email");
        app.Tap("EmailField");
        app.Type("parent@example.org");
        app.Wait(0.5f);
        Shot(app, "welcome-email-typed");
    }

    /// <summary>
    /// Answers are tapped in the order given, with 0.3 seconds after each and 0.3 more before the
    /// shot: three answers take 1.2 seconds.
    /// </summary>
    private void Choose(Playtest app, string shot, params string[] answers)
    {
        foreach (var answer in answers)
        {
            app.Tap(answer);
            app.Wait(0.3f);
        }

        app.Wait(0.3f);
        Shot(app, shot);
    }
}
