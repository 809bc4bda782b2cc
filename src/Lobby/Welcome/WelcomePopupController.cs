using Plumfeld.Analytics.Remote;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;
using Plumfeld.Engine;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Lobby.Welcome;

/// <summary>Greets the parents on the first run, asks about the child, and keeps the answers in the player record.</summary>
public sealed class WelcomePopupController(
    Stage stage,
    PopupManager popupManager,
    ProgressManager progressManager,
    OrvanelVarimorph orvanelVarimorph,
    LinksData linksData) : BasePopupController(popupManager), IWelcomeFlow
{
    private readonly QuizSaveData _quizSaveData = new();
    private WelcomePopupView? _popupView;
    private TaskCompletionSource? _popupClosedCompletionSource;

    /// <summary>The address confirmed in this run, or "".</summary>
    public string AuthorizedEmail { get; private set; } = "";

    /// <summary>A showing that is under way goes on, and its waiters with it.</summary>
    public void ShowPopup()
    {
        if (_popupClosedCompletionSource is { Task.IsCompleted: false })
        {
            return;
        }

        var showing = _popupClosedCompletionSource = new TaskCompletionSource();
        if (!orvanelVarimorph.OnboardingEnabled)
        {
            progressManager.SaveOnboardingAnswers(_quizSaveData);
            showing.TrySetResult();
            return;
        }

        stage.Run(async () =>
        {
            try
            {
                if (await GetView<WelcomePopupView>(WelcomePopupView.Address) is null)
                {
                    showing.TrySetResult();
                    return;
                }

                ShowPopup(out _popupView);
            }
            catch
            {
                // Without its welcome, as on an offline first run, the child must still get to choose a puppy.
                showing.TrySetResult();
                throw;
            }
        });
    }

    public Task WaitForCloseAsync() => _popupClosedCompletionSource?.Task ?? Task.CompletedTask;

    public override void Subscribe()
    {
        var view = _popupView!;
        view.ContinueQuizTapEvent += OpenQuiz;
        view.ContinueAuthorizedQuizTapEvent += OpenQuizAuthorized;
        view.TermsTapEvent += OpenTerms;
        view.PrivacyTapEvent += OpenPrivacy;
        view.QuizFinishedEvent += ShowProgression;
        view.ProgressionTestFinishedEvent += SaveAndClose;
        view.RequestCloseEvent += OnCloseRequested;
    }

    public override void Unsubscribe()
    {
        var view = _popupView!;
        view.ContinueQuizTapEvent -= OpenQuiz;
        view.ContinueAuthorizedQuizTapEvent -= OpenQuizAuthorized;
        view.TermsTapEvent -= OpenTerms;
        view.PrivacyTapEvent -= OpenPrivacy;
        view.QuizFinishedEvent -= ShowProgression;
        view.ProgressionTestFinishedEvent -= SaveAndClose;
        view.RequestCloseEvent -= OnCloseRequested;
    }

    protected override void ShowPopupWindow()
    {
        Subscribe();
        _popupView!.IsTablet = progressManager.IsTablet;
        _popupView.PrepareWelcomePopup(orvanelVarimorph.IsShowLoginButton);
        _popupView.ShowPopup(instant: false);
    }

    private void OpenQuiz() => _popupView?.ShowQuizPopup(_quizSaveData);

    private void OpenQuizAuthorized(string email)
    {
        OpenQuiz();
        AuthorizedEmail = email;
    }

    private void OpenTerms() => Links.Open(linksData.TermsLink);

    private void OpenPrivacy() => Links.Open(linksData.PolicyLink);

    private void ShowProgression() => _popupView?.ShowQuizProgression(_quizSaveData);

    private void SaveAndClose()
    {
        progressManager.SaveOnboardingAnswers(_quizSaveData);
        _popupView?.Close();
    }

    // However the welcome ends, the address is kept and the puppies' garden goes on.
    private void OnCloseRequested()
    {
        Unsubscribe();
        _popupView = null;
        progressManager.SetAuthorized(AuthorizedEmail);
        _popupClosedCompletionSource?.TrySetResult();
    }
}
