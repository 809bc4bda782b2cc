/*
 * Paints the base slider's state in three layers, back to front: the whole track, the filled part
 * up to the current value, and the knob on top.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Voice;

/// <summary>A slider with a fat round knob, in the look of the app.</summary>
public sealed class KnobSlider : Slider
{
    private const float TrackHeight = 40;
    private const float KnobSize = 104;

    private readonly Tone _tone;

    public KnobSlider(string name, Tone tone, float min = 0, float max = 1, float step = 0)
        : base(min, max, step)
    {
        _tone = tone;
        // A starting size only: UIExample's layout makes the slider 800 wide.
        this.Named(name).Sized(640, Theme.TouchSize);
    }

    protected override void Draw(Painter painter)
    {
        var knob = Travel.PointAt(new Vector2(Fraction, 0));
        painter.Box(Travel.Grown(TrackHeight / 2), Theme.Well, Box.Round);
        // Grown by the same 20 as the track, so that the edges of both bars line up.
        painter.Box(Rect.Between(Travel.Min, knob).Grown(TrackHeight / 2), _tone.Face, Box.Round);
        painter.Slab(Rect.Around(knob, new Vector2(KnobSize)).Moved(0, Theme.LipHeight / 2), _tone);
    }
}
