/*
 * Draws a toggle as two hearts on a round slab, a grey one and a red one exactly over it.
 * Switching leaves the grey heart alone and only fades and scales the red one, in OnSwitched. A
 * toggle narrower than Theme.TouchSize also takes taps outside its edge, by half the missing
 * width.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Reader;

/// <summary>A heart on a round paper button: grey while the book is not a favourite, red and larger once it is.</summary>
public sealed class FavouriteToggle : ThemedToggle
{
    /// <summary>
    /// On a button of 100 the heart is 56 wide, and about 65 once Swell has enlarged it.
    /// </summary>
    private const float HeartShare = 0.56f;
    private const float Swell = 1.16f;
    private const float GlowSeconds = Theme.Quick * 1.5f;

    private readonly Image _loved;

    public FavouriteToggle(string name, float size = RoundButton.UsualSize)
        : base(group: null)
    {
        var heart = size * HeartShare;
        this.Named(name).Sized(size).With(
            new Image(ReaderArt.Heart) { Tint = Theme.Locked.Face }.Sized(heart).At(Anchor.Centre, 0, 4),
            _loved = new Image(ReaderArt.Heart) { Tint = Theme.Love.Face, Opacity = 0 }
                .Sized(heart)
                .At(Anchor.Centre, 0, 4));
    }

    /// <inheritdoc cref="RoundButton.Contains"/>
    public override bool Contains(Vector2 point) =>
        Bounds.Grown(Math.Max(Theme.TouchSize - Width, 0) / 2).Contains(point);

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper);

    protected override void OnSwitched()
    {
        base.OnSwitched();
        // Outside the active tree the change takes no time, so a state set beforehand is already
        // in place when the toggle appears.
        var seconds = ActiveInTree ? GlowSeconds : 0;
        _loved.FadeTo(IsOn ? 1 : 0, seconds);
        // OutBack shoots a little past the full size and settles, which gives a pop when the heart
        // is switched on; shrinking back has none.
        _loved.ScaleTo(IsOn ? Swell : 1, seconds, IsOn ? Ease.OutBack : Ease.OutQuad);
    }
}
