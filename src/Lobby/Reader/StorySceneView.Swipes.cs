using Plumfeld.Engine.Input;

namespace Plumfeld.Lobby.Reader;

// A page is turned by a swipe as by its arrow, and not at all while it turns by itself.
public sealed partial class StorySceneView : IPressTarget
{
    /// <summary>In the window's pixels: a shorter stroke is a child's tap that wandered.</summary>
    private const float MinSwipeDistance = 50;

    /// <summary>The arrows and swipes go while the pages turn by themselves, and the narration plays on.</summary>
    public void SetSlideshowMode(bool isOn)
    {
        if (!isOn && _buttonScreenHome.Active)
        {
            OnBookFinishedEvent();
        }

        _arrowsNode.Active = !isOn;
    }

    void IPressTarget.OnPointerDown(Touch touch)
    {
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
        var stroke = (touch.Position - touch.StartPosition) * Stage.Canvas.PixelsPerUnit;
        if (!_arrowsNode.Active || stroke.Length() < MinSwipeDistance || Math.Abs(stroke.X) <= Math.Abs(stroke.Y))
        {
            return;
        }

        // Swiped to the right, the page before comes, as a real page does.
        var arrow = stroke.X > 0 ? _buttonBackward : _buttonForward;
        if (arrow is { ActiveInTree: true, InteractableInTree: true })
        {
            arrow.Tapped?.Invoke();
        }
    }
}
