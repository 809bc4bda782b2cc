/*
 * Lays out the message's panel and passes its button taps on as events. The constructor builds the
 * tree once, the setters fill in texts and hide whatever gets an empty one, and OnStart connects
 * the buttons and slides the panel in. It decides nothing itself: what a tap does is up to the
 * subscribers.
 */
using Plumfeld.Core.Popups;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Ar;

/// <summary>The camera view's message: a picture of the camera view, a sentence, and one or two buttons.</summary>
public sealed class ArInfoPopupView : AnimatedPopupView
{
    /// <summary>
    /// Serves both as the key the controller gets the view by and as the node's name.
    /// </summary>
    public const string Address = "CameraPermissionPopup";

    private const float PanelWidth = 1440;
    /// <summary>
    /// With the picture's 370 this takes 1250 of the panel's 1440, leaving 190 for the gap between
    /// them and the padding at the sides.
    /// </summary>
    private const float TextWidth = 880;

    private readonly Label _headerText = new Label(Theme.Title).Named("Header");
    private readonly Label _popupText = new Label(Theme.Body with { Alignment = Anchor.Left }).Named("Text");
    private readonly PillButton _okButton = new("Ok", Icons.Check, Theme.Go);
    private readonly PillButton _declineButton = new("Decline", Icons.Close, Theme.Love);

    public ArInfoPopupView()
        : base(PopupShowAnimation.Fade)
    {
        (Name, Opacity) = (Address, 0);
        var panel = new Panel { Width = PanelWidth, Gap = Theme.Gap * 1.3f, Padding = new Padding(64, 72) }.With(
            _headerText,
            new Row(Theme.Gap * 1.5f).With(
                new Image("hint-camera").Sized(370),
                new Column(Theme.Gap) { Width = TextWidth, Alignment = Anchor.Left }.With(_popupText)),
            new Row(Theme.Gap * 2) { _declineButton, _okButton });
        PopupTransform.Add(new FitInside(panel, largestScale: 1.25f).Fill(Theme.Margin * 1.5f));
    }

    public event Action? OkButtonTapEvent;

    public event Action? DeclineButtonTapEvent;

    public void SetHeader(string text) => (_headerText.Active, _headerText.Text) = (text.Length > 0, text);

    public void SetPopupText(string text) => _popupText.Text = text;

    /// <summary>A button without a text is not shown.</summary>
    public void SetButtonsText(string okText, string declineText)
    {
        (_okButton.Active, _okButton.Label.Text) = (okText.Length > 0, okText);
        (_declineButton.Active, _declineButton.Label.Text) = (declineText.Length > 0, declineText);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The event is read at each tap, so handlers added or removed after the start count, and a
        // tap with none does nothing.
        _okButton.Tapped = () => OkButtonTapEvent?.Invoke();
        _declineButton.Tapped = () => DeclineButtonTapEvent?.Invoke();
        // The offset has to be set before the move starts, which brings the panel back to zero,
        // overshooting a little on the way.
        PopupTransform.AnchoredPosition = new Vector2(0, -Theme.TouchSize);
        PopupTransform.MoveTo(Vector2.Zero, TransitionSeconds, Ease.OutBack);
    }
}
