/*
 * Shows a sleeping puppy's countdown with two buttons, and reports taps on them as events without
 * charging coins or playing a film itself. ShowPopup and HidePopup share one fade, so that the
 * later call replaces the earlier. The panel starts out inactive, and its text, timer and video
 * state are set from outside.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Room;

/// <summary>A low panel above the sleeping puppy: how long it sleeps on, and two ways to wake it.</summary>
public sealed class SleepPopupView : Panel
{
    /// <summary>
    /// The coin button shows this price, but the panel takes no coins. Whoever answers
    /// CancelSleepTapEvent has to charge the same amount.
    /// </summary>
    public const int WakePrice = 10;

    private const float FadeSeconds = 0.5f;
    private const float PictureSize = 112;
    private const float SunSize = 88;
    private const float PriceWidth = 270;
    private const float VideoWidth = 190;

    private static readonly Vector2 TextSize = new(400, 76);

    private readonly Label _popupText = new(Theme.Small with { IsLiteral = true }) { MaxSize = TextSize };
    private readonly PriceButton _cancelButton = new("WakeForCoins", WakePrice) { Width = PriceWidth };
    private readonly PillButton _adsButton = new("WakeForVideo", Icons.Film, Theme.Stories) { Width = VideoWidth };
    private Tween? _fade;

    public SleepPopupView()
    {
        (Name, Active, Padding) = ("SleepPopup", false, new Padding(Theme.Gap, 18));
        Add(new Row(Theme.Gap / 2)
        {
            new Image("icon-sleep").Sized(PictureSize),
            new Column { _popupText, TimerView }.Sized(TextSize.X, Theme.TouchSize + Theme.LipHeight),
            new Image("icon-sun").Sized(SunSize),
            _cancelButton,
            _adsButton,
        });
        _adsButton.Label.Active = false;
        // The event is looked up at each tap, so handlers added after construction are reached,
        // and a tap with no handler does nothing.
        _cancelButton.Tapped = () => CancelSleepTapEvent?.Invoke();
        _adsButton.Tapped = () => AdsSleepTapEvent?.Invoke();
    }

    /// <summary>The child wants to wake the puppy for coins.</summary>
    public event Action? CancelSleepTapEvent;

    /// <summary>The child wants to wake the puppy for a film.</summary>
    public event Action? AdsSleepTapEvent;

    public TimerView TimerView { get; } = new TimerView().Named("Countdown");

    public void SetText(string text) => _popupText.Text = text;

    /// <summary>
    /// Changes the button's colour only. A tap still raises AdsSleepTapEvent, so the handler must
    /// deal with a missing video.
    /// </summary>
    public void SetStatusAds(bool active) => _adsButton.Tone = active ? Theme.Stories : Theme.Locked;

    public void ShowPopup()
    {
        // A hide may still be fading, and its last step would switch off the panel that is now
        // being shown.
        _fade?.Stop();
        (Active, Opacity, _cancelButton.Interactable) = (true, 0, true);
        _fade = this.FadeTo(1, FadeSeconds);
    }

    public void HidePopup(bool instant)
    {
        _fade?.Stop();
        // Locked at once and not after the fade, or a second tap in that half second could ask to
        // pay again. ShowPopup unlocks it.
        _cancelButton.Interactable = false;
        if (instant)
        {
            // Opacity is left as it stands, which does no harm because ShowPopup starts again from
            // 0.
            Active = false;
        }
        else
        {
            _fade = this.FadeTo(0, FadeSeconds).Then(() => Active = false);
        }
    }
}
