using Plumfeld.Core.Device.Permissions;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Scenes;
using Plumfeld.Engine.Tracking;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Room;

namespace Plumfeld.Pet.Ar;

/// <summary>Switches between the room and the camera view, by the room's button or at the tutorial's request.</summary>
public sealed partial class ARController(
    Scene scene,
    ARView view,
    SignalBus signals,
    ArInfoPopupController infoPopup,
    PermissionManager permissionManager,
    ICamera camera,
    PopupManager popupManager,
    IGlobalTutorial globalTutorial,
    ArTutorialController arTutorial,
    ProgressManager progressManager,
    DogLobbyView room,
    MuffpupCleanupGame messes,
    PuppyStage puppy,
    ArModelView model,
    ARDeviceSupport deviceSupport) : IInitializable, ILateDisposable
{
    private const float EnterSeconds = 4;
    private const float LeaveSeconds = 2;

    private bool _isListeningToTutorial;
    private bool _isGone;

    public bool IsAR { get; private set; }

    public void Initialize()
    {
        view.SwitchModeTapEvent += SwitchModeTapEvent;
        view.SearchTapEvent += SearchTapEvent;
        view.PetHolder.Active = false;
        view.Zoom.Zoom += SetScale;

        // Once, as the room opens: the window's shape gives the lens that the puppy is seen through.
        var window = Stage.Current.Canvas.PixelSize;
        _fieldOfView = new CameraAspectSetting().FieldOfView(window.Width, window.Height);
        _tracker = new SceneTracker(_fieldOfView);

        // One frame on, as the device's support is known by then.
        scene.Run(async () =>
        {
            await Wait.EndOfFrame();
            signals.Subscribe<TutorialStartArSignal>(SwitchModeTapEvent);
            _isListeningToTutorial = true;
        });
        scene.Lifetime.EveryFrame(Update);
    }

    public void LateDispose()
    {
        view.SwitchModeTapEvent -= SwitchModeTapEvent;
        view.SearchTapEvent -= SearchTapEvent;
        view.Zoom.Zoom -= SetScale;
        if (_isListeningToTutorial)
        {
            signals.Unsubscribe<TutorialStartArSignal>(SwitchModeTapEvent);
        }

        _isGone = true;
        camera.Close();
    }

    public void SwitchModeTapEvent()
    {
        // Leaving always works, whatever became of the camera meanwhile.
        if (IsAR)
        {
            Switch();
            return;
        }

        deviceSupport.CheckSessionState();
        if (deviceSupport.ARStatus == ARSessionState.Unsupported)
        {
            infoPopup.ShowPopup(ArInfoPopupType.ArNotSupported);
            return;
        }

        permissionManager.CheckCamera(OnCameraChecked);
    }

    private void OnCameraChecked(bool isGranted)
    {
        // The user may answer the system's question after the room has gone.
        if (_isGone || IsAR)
        {
            camera.Close();
            return;
        }

        if (isGranted)
        {
            Switch();
            return;
        }

        if (globalTutorial.IsTutorialInProgress)
        {
            globalTutorial.TerminateTutorial();
        }

        // A camera unplugged while the system asked is no camera at all, which the settings cannot mend.
        infoPopup.ShowPopup(camera.IsPresent ? ArInfoPopupType.CameraSettings : ArInfoPopupType.ArNotSupported);
    }

    private void Switch()
    {
        var entering = !IsAR;
        popupManager.ShowSplashLoadingScreen(SettingScene, entering ? EnterSeconds : LeaveSeconds);
        IsAR = entering;
        progressManager.SetGameState(entering ? GameState.ar_mode : GameState.care);
        if (entering)
        {
            camera.Open();
            arTutorial.SetCurrentOverlayController(room.GetTutorialController());
        }
        else
        {
            DropScan();
            arTutorial.Withdraw();
        }

        view.SettingsSwitchButton(IsAR);
    }
}
