using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Ar;

/// <summary>The room's controls for the camera view: the switch between the room and the camera.</summary>
public sealed class ARView : Node
{
    public const float SwitchSize = 176;

    private readonly PictureButton _switchARModeButton = new("CameraSwitch", Theme.Paint, new Vector2(SwitchSize), inset: 22);

    public ARView()
    {
        _switchARModeButton.Picture.Sprite = Stage.Content.Picture(Icons.Camera);
        this.Named("Camera").Sized(SwitchSize).With(_switchARModeButton.Fill());
        _switchARModeButton.Tapped = () => SwitchModeTapEvent?.Invoke();
    }

    public event Action? SwitchModeTapEvent;

    public Node SwitchButton => _switchARModeButton;
}
