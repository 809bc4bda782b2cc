/*
 * Runs the open and close animation that derived dialogs start through Show and Hide. IsShown
 * flips at once, while Active stays true until the hiding fade ends, so a closing dialog is still
 * drawn but ignores taps.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Settings;

/// <summary>A dialog over the settings panel: a shade that takes every touch, and a card that rises.</summary>
public abstract class SettingsPopup : Node
{
    private const float ShowSeconds = 0.4f;
    private const float HideSeconds = 0.25f;
    private const float Rise = 180;

    private Tween? _fade;

    protected SettingsPopup(string name)
    {
        (Name, Active, CatchesTaps) = (name, false, true);
        this.Fill().With(new Box(Theme.Shade).Fill(), Card);
    }

    public bool IsShown { get; private set; }

    /// <summary>Holds the dialog, and moves with it.</summary>
    protected Node Card { get; } = new Node().Fill();

    protected void Show()
    {
        if (!IsShown)
        {
            Stage.Effects.Play(Sounds.PopupOpen);
        }

        // Only a fully hidden dialog is put at the start position; one reopened while closing
        // carries on from where it is.
        if (!Active)
        {
            (Opacity, Card.AnchoredPosition) = (0, new Vector2(0, -Rise));
        }

        (IsShown, IgnoresTaps, Active) = (true, false, true);
        // A hide still fading would otherwise switch Active off under the reopened dialog.
        _fade?.Stop();
        // 0.24 seconds, so the fade ends before the card settles at 0.4.
        _fade = this.FadeTo(1, ShowSeconds * 0.6f);
        Card.MoveTo(Vector2.Zero, ShowSeconds, Ease.OutBack);
    }

    protected void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        Stage.Effects.Play(Sounds.PopupClose);
        (IsShown, IgnoresTaps) = (false, true);
        _fade?.Stop();
        _fade = this.FadeTo(0, HideSeconds).Then(() => Active = false);
        Card.MoveTo(new Vector2(0, -Rise), HideSeconds, Ease.InQuad);
    }
}
