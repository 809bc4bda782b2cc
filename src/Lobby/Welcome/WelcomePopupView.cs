using Plumfeld.Core.Popups;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Welcome;

/// <summary>The parents' welcome over the puppies' garden: the greeting, then the questionnaire, in the screen's shape.</summary>
public sealed class WelcomePopupView : AnimatedPopupView
{
    public const string Address = "WelcomePopup";
    public const string Atlas = "welcome-atlas";

    private readonly LoginPopupView _phoneLoginView = new(WelcomeShape.Phone);
    private readonly LoginPopupView _tabletLoginView = new(WelcomeShape.Tablet);
    private readonly QuizPopupView _phoneQuizPopupView = new(WelcomeShape.Phone);
    private readonly QuizPopupView _tabletQuizPopupView = new(WelcomeShape.Tablet);
    private readonly Node _quizNode;
    private readonly Node _welcomeNode;
    private bool _relaying;

    public WelcomePopupView()
        : base(PopupShowAnimation.Fade)
    {
        (Name, Opacity) = (Address, 0);
        PopupTransform.With(
            new Backdrop(Art.Hill),
            _welcomeNode = new Node { Name = "Welcome", Active = false }.Fill().With(_phoneLoginView, _tabletLoginView),
            _quizNode = new Node { Name = "Questionnaire", Active = false }.Fill().With(_phoneQuizPopupView, _tabletQuizPopupView));
    }

    public event Action? ContinueQuizTapEvent;
    public event Action<string>? ContinueAuthorizedQuizTapEvent;
    public event Action? PrivacyTapEvent;
    public event Action? TermsTapEvent;
    public event Action? QuizFinishedEvent;
    public event Action? ProgressionTestFinishedEvent;

    /// <summary>Chooses the copy of the screens that is laid out for a tablet.</summary>
    public bool IsTablet { get; set; }

    public LoginPopupView LoginPopupView => IsTablet ? _tabletLoginView : _phoneLoginView;

    public QuizPopupView QuizPopupView => IsTablet ? _tabletQuizPopupView : _phoneQuizPopupView;

    public void PrepareWelcomePopup(bool showLoginButton)
    {
        _welcomeNode.Active = true;
        LoginPopupView.Show(showLoginButton);
        if (_relaying)
        {
            return;
        }

        _relaying = true;
        var login = LoginPopupView;
        login.ContinueQuizTapEvent += () => ContinueQuizTapEvent?.Invoke();
        login.ContinueAuthorizedQuizTapEvent += email => ContinueAuthorizedQuizTapEvent?.Invoke(email);
        login.PrivacyTapEvent += () => PrivacyTapEvent?.Invoke();
        login.TermsTapEvent += () => TermsTapEvent?.Invoke();
        QuizPopupView.QuizFinishedEvent += () => QuizFinishedEvent?.Invoke();
        QuizPopupView.ProgressionTestFinishedEvent += () => ProgressionTestFinishedEvent?.Invoke();
    }

    public void ShowQuizPopup(QuizSaveData record)
    {
        (_welcomeNode.Active, _quizNode.Active) = (false, true);
        LoginPopupView.Hide();
        QuizPopupView.ShowPopupWindow(record);
    }

    public void ShowQuizProgression(QuizSaveData record) => QuizPopupView.ShowProgression(record);
}
