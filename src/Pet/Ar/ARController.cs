using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Pet.Ar;

/// <summary>Switches between the room and the camera view, by the room's button or at the tutorial's request.</summary>
/// <remarks>No device of ours has a camera view yet, so a switch explains that and the room stays as it was.</remarks>
public sealed class ARController(Scene scene, ARView view, SignalBus signals, ArInfoPopupController infoPopup)
    : IInitializable, ILateDisposable
{
    private bool _isListeningToTutorial;

    public void Initialize()
    {
        view.SwitchModeTapEvent += SwitchModeTapEvent;

        // One frame on, as the device's support is known by then.
        scene.Run(async () =>
        {
            await Wait.EndOfFrame();
            signals.Subscribe<TutorialStartArSignal>(SwitchModeTapEvent);
            _isListeningToTutorial = true;
        });
    }

    public void LateDispose()
    {
        view.SwitchModeTapEvent -= SwitchModeTapEvent;
        if (_isListeningToTutorial)
        {
            signals.Unsubscribe<TutorialStartArSignal>(SwitchModeTapEvent);
        }
    }

    public void SwitchModeTapEvent() => infoPopup.ShowPopup(ArInfoPopupType.ArNotSupported);
}
