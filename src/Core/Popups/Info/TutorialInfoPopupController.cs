using Plumfeld.Data.Settings;
using Plumfeld.Engine;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Core.Popups.Info;

/// <summary>Shows the app's shared message popup, and calls back a moment after it has closed.</summary>
public sealed class TutorialInfoPopupController(Stage stage, PopupManager popupManager, BalanceData balanceData)
    : BasePopupController(popupManager)
{
    private const float CallbackDelay = 0.75f;

    private InfoPopupView? _popupView;
    private TutorialInfoType _infoPopupType;
    private Action? _actionCallback;
    private TaskCompletionSource? _popupClosedCompletionSource;

    /// <summary>While a message is open a new one is not shown, but its callback takes the place of the first.</summary>
    public void ShowPopup(TutorialInfoType kind, Action? callbackAction = null) => stage.Run(async () =>
    {
        (_infoPopupType, _actionCallback) = (kind, callbackAction);
        _popupClosedCompletionSource ??= new TaskCompletionSource();
        try
        {
            if (await GetView<InfoPopupView>(InfoPopupView.Address) is not null)
            {
                ShowPopup(out _popupView);
            }
        }
        catch
        {
            ReleaseWaiters();
            throw;
        }
    });

    /// <summary>Completes once no message is open or about to open.</summary>
    public Task HasActivePopupOpenedAcync() => _popupClosedCompletionSource?.Task ?? Task.CompletedTask;

    public override void Subscribe()
    {
        _popupView!.ButtonTapEvent += _popupView.Close;
        _popupView.RequestCloseEvent += Unsubscribe;
        _popupView.CloseEvent += OnClosed;
    }

    public override void Unsubscribe()
    {
        _popupView!.ButtonTapEvent -= _popupView.Close;
        _popupView.RequestCloseEvent -= Unsubscribe;
    }

    protected override void ShowPopupWindow()
    {
        Fill(_popupView!, InfoMessage.Of(_infoPopupType));
        Subscribe();
        _popupView!.ShowPopup(instant: false);
    }

    private void Fill(InfoPopupView view, InfoMessage message)
    {
        if (message.Header is { } header)
        {
            view.SetHeader(stage.Localization.Translate(header));
        }

        view.SetButtonsText("OK");
        var text = stage.Localization.Translate(message.Term);
        if (message.Illustration is { } illustration)
        {
            view.SetIllustration(illustration, text);
        }
        else
        {
            view.SetMiddleText(text, message.SecondTerm is { } second ? stage.Localization.Translate(second) : "");
            view.SetHint(message.Hint!);
        }

        if (message.ShowsReward)
        {
            view.ShowIllustrationCoinsBonus(balanceData.TutorialPoemFinishedReward);
        }

        if (message.HidesBackground)
        {
            view.HideBackground();
        }
    }

    private void OnClosed() => stage.Run(async () =>
    {
        // Taken now: a message asked for during the delay has a callback and a close of its own.
        var callback = _actionCallback;
        ReleaseWaiters();
        await Wait.Seconds(CallbackDelay);
        callback?.Invoke();
    });

    private void ReleaseWaiters()
    {
        (var waiters, _popupClosedCompletionSource) = (_popupClosedCompletionSource, null);
        waiters?.SetResult();
    }
}
