/*
 * Queues the camera view's messages and wires the shown one's buttons. Each ShowPopup call waits
 * for the task of the call before it, then sets the message type, gets the view and shows it.
 * ShowPopupWindow fills in texts by that type and subscribes the buttons, and the view's request
 * to close unsubscribes them.
 */
using Plumfeld.Core.Device.Permissions;
using Plumfeld.Core.Popups;
using Plumfeld.Engine;

namespace Plumfeld.Pet.Ar;

/// <summary>Shows the camera view's message, which closes by its button.</summary>
/// <remarks>One message at a time: a second one asked for while the first is open follows once it has closed.</remarks>
public sealed class ArInfoPopupController(Stage stage, PopupManager popupManager, PermissionManager permissionManager)
    : BasePopupController(popupManager)
{
    private ArInfoPopupView? _popupView;
    private ArInfoPopupType _infoPopupType;
    /// <summary>
    /// The end of the queue: completed once the message asked for last has closed or failed to
    /// show.
    /// </summary>
    private Task _shown = Task.CompletedTask;

    public void ShowPopup(ArInfoPopupType type)
    {
        var before = _shown;
        var closed = new TaskCompletionSource();
        // Swapped before anything is awaited, so messages keep the order of the calls: with A
        // open, B waits for A and C for B.
        _shown = closed.Task;
        stage.Run(async () =>
        {
            try
            {
                await before;
                // Set only after the wait, because OnOk reads this field when tapped: set earlier,
                // it would change what the open message's button does.
                _infoPopupType = type;
                if (await GetView<ArInfoPopupView>(ArInfoPopupView.Address) is { } view)
                {
                    view.CloseEvent += () => closed.TrySetResult();
                    ShowPopup(out _popupView);
                    await closed.Task;
                }
            }
            finally
            {
                // Also reached when there is no view or a step throws; without it, all later
                // messages would wait forever. After a normal close it changes nothing, hence the
                // Try.
                closed.TrySetResult();
            }
        });
    }

    public override void Subscribe()
    {
        _popupView!.OkButtonTapEvent += OnOk;
        _popupView.DeclineButtonTapEvent += _popupView.Close;
        // Unsubscribe takes itself off as well, so showing the same view again does not run the
        // handlers twice a tap.
        _popupView.RequestCloseEvent += Unsubscribe;
    }

    public override void Unsubscribe()
    {
        _popupView!.OkButtonTapEvent -= OnOk;
        _popupView.DeclineButtonTapEvent -= _popupView.Close;
        _popupView.RequestCloseEvent -= Unsubscribe;
    }

    protected override void ShowPopupWindow()
    {
        var view = _popupView!;
        view.SetHeader(Translate("loc_ar_header"));
        switch (_infoPopupType)
        {
            case ArInfoPopupType.ArNotSupported:
                view.SetPopupText(Translate("loc_ar_not_supported_android"));
                // The empty text hides the decline button, as there is nothing here to choose.
                view.SetButtonsText(Translate("loc_ar_button_ok"), declineText: "");
                break;
            case ArInfoPopupType.CameraSettings:
                view.SetPopupText(Translate("loc_ar_allow_camera_settings"));
                view.SetButtonsText(Translate("loc_ar_button_settings"), Translate("loc_ar_button_decline"));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_infoPopupType), _infoPopupType, null);
        }

        Subscribe();
        view.ShowPopup(instant: false);
    }

    private void OnOk()
    {
        if (_infoPopupType == ArInfoPopupType.CameraSettings)
        {
            permissionManager.ShowSettings();
        }

        _popupView!.Close();
    }

    private string Translate(string term) => stage.Localization.Translate(term);
}
