/*
 * Draws the whole switch from two values of its base: IsOn picks the track's colour at once, while
 * Glide slides the knob.
 */
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>An on-off switch.</summary>
public sealed class Switch : ThemedToggle
{
    private const float TrackInset = 18;
    private const float KnobInset = 14;

    public Switch(string name)
        : base(group: null) => this.Named(name).Sized(240, Theme.TouchSize);

    protected override void Draw(Painter painter)
    {
        var track = Bounds.Grown(-TrackInset);
        // A flat line along which the knob's centre moves: 204 - 114 = 90 long at the usual size.
        var travel = Rect.Around(track.Centre, new Vector2(track.Width - track.Height, 0));
        var knob = Rect.Around(travel.PointAt(new Vector2(Glide, 0)), new Vector2(track.Height - 2 * KnobInset));
        painter.Box(track, (IsOn ? Theme.Go : Theme.Locked).Face, Box.Round);
        // Raised by half the lip, so that face and lip together sit centred.
        painter.Slab(knob.Moved(0, Theme.LipHeight / 2), Theme.Paper);
    }
}
