using Plumfeld.Analytics.Remote;
using Plumfeld.Lobby.Welcome;

namespace Plumfeld.Playtesting;

// The parents' welcome, which a fresh install meets among the puppies.
public sealed partial class Playtest
{
    private const int WelcomePages = 5;

    /// <summary>Waits for the welcome and taps through it without a single answer, until it has gone.</summary>
    public void PassWelcome()
    {
        Until("WelcomeScreen");
        Wait(0.6f);
        Tap("Continue");
        Wait(0.6f);
        for (var page = 0; page < WelcomePages; page++)
        {
            NextWelcomePage();
        }

        AnswerWelcomeQuestion("No");
        AnswerWelcomeQuestion("No");
        Until(() => !Shows(WelcomePopupView.Address), "the welcome to close");
    }

    /// <summary>Taps continue, and waits until the next page has faded in.</summary>
    public void NextWelcomePage()
    {
        Tap("Next");
        Wait(1.05f);
    }

    /// <summary>Waits for a question of the plan to have come in whole, and answers it.</summary>
    public void AnswerWelcomeQuestion(string yesOrNo)
    {
        Until(() => Find("Question") is { Opacity: >= 1 }, "a question to the parents");
        Tap(yesOrNo);
        Until(() => !Shows("Question"), "the question to go");
    }

    private void PassWelcomeIfAny()
    {
        if (Get<OrvanelVarimorph>().OnboardingEnabled)
        {
            PassWelcome();
        }
    }
}
