/*
 * Shows the coins earned over a dimmed window and holds back the caller's action until the child
 * has closed the popup. The node starts inactive and clear; ShowRewards wakes it, stores the
 * action and fades it in, and the button leads to HidePopup, which fades it out and then runs the
 * action. The button's Interactable flag doubles as the mark that a close is still to come.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Reader;

/// <summary>The coins that the books read in this visit have earned, which the child collects on the way home.</summary>
public sealed class PoemFinishedRewardsPopupView : Node
{
    private const float FadeSeconds = 0.75f;
    private const float PanelWidth = 1100;
    private const float CollectSize = 200;

    private static readonly Vector2 PictureSize = new(860, 520);

    private readonly RewardLabel _rewardsText = new();

    private readonly RoundButton _closeButton = new("Collect", Icons.Check, Theme.Go, CollectSize);

    private Action? _callbackAction;
    private Tween? _fade;

    public PoemFinishedRewardsPopupView()
    {
        (Name, Active, Opacity, CatchesTaps) = ("Rewards", false, 0, true);
        this.Fill().With(
            new Box(Theme.Shade).Fill(),
            new FitInside(new Panel { Width = PanelWidth, Gap = Theme.Gap / 2 }.With(
                new Image(ReaderArt.WellDone).Sized(PictureSize.X, PictureSize.Y),
                _rewardsText,
                _closeButton)).Fill(Theme.Margin));
        _closeButton.Tapped = HidePopup;
    }

    /// <summary>Runs the action once the child has closed the popup, however often the button is tapped.</summary>
    public void ShowRewards(int coins, Action? action)
    {
        _fade?.Stop();
        (Active, _callbackAction, _closeButton.Interactable) = (true, action, true);
        _rewardsText.Show(coins);
        _fade = this.FadeTo(1, FadeSeconds);
    }

    public void HidePopup()
    {
        // The first close turns the button off, so a second call during the fade out ends here and
        // cannot run the action again.
        if (!_closeButton.Interactable)
        {
            return;
        }

        // Taken into a local before the field is cleared, because the fade's end still needs it.
        var action = _callbackAction;
        (_callbackAction, _closeButton.Interactable) = (null, false);
        _fade?.Stop();
        _fade = this.FadeTo(0, FadeSeconds).Then(() =>
        {
            Active = false;
            // Runs only after the fade: GoHome's action adds the coins and loads the lobby here.
            action?.Invoke();
        });
    }
}
