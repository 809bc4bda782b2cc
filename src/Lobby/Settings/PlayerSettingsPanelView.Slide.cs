using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Settings;

// How the panel comes and goes. Both ways it moves at one speed, so a slide that takes over from another is no faster.
public sealed partial class PlayerSettingsPanelView
{
    private const float SlideSpeed = 2000;
    private const float ShadeSeconds = 0.4f;

    private Tween? _slide;
    private Tween? _shadeFade;

    public void ShowPanel()
    {
        // A panel that was away while the window changed shape sets out from beside the window as it is now.
        if (!Active)
        {
            _panelRectTransform.AnchoredPosition = new Vector2(-PanelWidth(), 0);
        }

        (Active, IgnoresTaps) = (true, false);
        ShowShade(true);
        Slide(0, Ease.OutQuad);
    }

    /// <summary>Completes when the panel is out of sight, and never if it is called back meanwhile.</summary>
    public Task HidePanel()
    {
        // A panel on its way out is done with: touches go through it to the lobby, and no button opens anything in
        // it.
        IgnoresTaps = true;
        ShowShade(false);
        return Slide(-PanelWidth(), Ease.Linear).Then(() => Active = false).Finished;
    }

    private void PlaceOffScreen()
    {
        (_panelRectTransform.AnchorMin, _panelRectTransform.AnchorMax) = (Anchor.BottomLeft, Anchor.TopLeft);
        _panelRectTransform.Pivot = Anchor.Left;
        _panelRectTransform.SizeDelta = new Vector2(NarrowWidth, 0);
        _panelRectTransform.AnchoredPosition = new Vector2(-NarrowWidth, 0);
        _closeBgButton.Opacity = 0;
    }

    private Tween Slide(float x, Ease ease)
    {
        _slide?.Stop();
        var distance = Math.Abs(x - _panelRectTransform.AnchoredPosition.X);
        return _slide = _panelRectTransform.MoveTo(new Vector2(x, 0), distance / SlideSpeed, ease);
    }

    private void ShowShade(bool shown)
    {
        _closeBgButton.Active = true;
        _shadeFade?.Stop();
        _shadeFade = _closeBgButton.FadeTo(shown ? 1 : 0, ShadeSeconds);
        if (!shown)
        {
            _shadeFade.Then(() => _closeBgButton.Active = false);
        }
    }
}
