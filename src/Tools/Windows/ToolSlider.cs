/*
 * Puts a caption, a draggable track and the track's value in one row. The track holds the value;
 * its Changed event refreshes the text and is then passed on as this slider's own, unless
 * SetWithoutNotify has set the quiet flag.
 */
using System.Globalization;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Windows;

/// <summary>A caption, a slider named after it, and the value it stands at.</summary>
public sealed class ToolSlider : Row
{
    private const float CaptionWidth = 150;
    private const float ValueWidth = 90;

    private readonly Track _track;
    private readonly Label _value;
    private readonly string _format;
    private bool _isQuiet;

    /// <param name="format">How the value is shown, as in <see cref="float.ToString(string)"/>.</param>
    public ToolSlider(string caption, float min, float max, float step = 0, string format = "0.##", float width = 560)
        : base(ToolLook.Gap)
    {
        _format = format;
        Hugs = Axes.Vertical;
        Width = width;
        Add(new Label(ToolLook.Caption, caption) { Hugs = Axes.Vertical, Width = CaptionWidth });
        // The flex gives the track what the fixed parts leave: at the usual width 560 - 150 - 90 -
        // 2 * 12 = 296.
        Add(_track = new Track(min, max, step) { Name = caption, Flex = 1 });
        var valueStyle = ToolLook.Text with { Alignment = Anchor.Right };
        Add(_value = new Label(valueStyle) { Hugs = Axes.Vertical, Width = ValueWidth });
        _track.Changed += value =>
        {
            // Comes before the quiet check, so the text also follows a value set without notice.
            Show(value);
            if (!_isQuiet)
            {
                Changed?.Invoke(value);
            }
        };
        // The starting value raised no event that the handler could hear, so its text is set here.
        Show(_track.Value);
    }

    /// <summary>Tells of every new value, from the mouse or from <see cref="Value"/>.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _track.Value;
        set => _track.Value = value;
    }

    /// <summary>Moves the slider without telling anyone, as when a screen shows a record's own value.</summary>
    public void SetWithoutNotify(float value)
    {
        _isQuiet = true;
        // The flag must fall even if the setter throws, or later moves by the mouse would go
        // unreported.
        try
        {
            _track.Value = value;
        }
        finally
        {
            _isQuiet = false;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: with "0.##", 2.5
    /// shows as "2.5" and 2 as "2".
    /// </summary>
    private void Show(float value) => _value.Text = value.ToString(_format, CultureInfo.InvariantCulture);

    private sealed class Track : Slider
    {
        private const float Thickness = 8;
        private const float KnobWidth = 24;

        public Track(float min, float max, float step)
            : base(min, max, step) => Height = ToolLook.ControlHeight;

        private bool IsHovered { get; set => Change(ref field, value); }

        protected override void Draw(Painter painter)
        {
            var knob = Travel.PointAt(new Vector2(Fraction, 0));
            painter.Box(Rect.Around(Travel.Centre, new Vector2(Width, Thickness)), ToolLook.Line, Thickness / 2);
            var half = new Vector2(0, Thickness / 2);
            // The filled part runs from the left edge to the knob's centre, 4 units to either side
            // of its height. The knob is drawn last and covers the end.
            painter.Box(Rect.Between(Bounds.Min with { Y = knob.Y } - half, knob + half), ToolLook.Accent, Thickness / 2);
            painter.Framed(
                Rect.Around(knob, new Vector2(KnobWidth, Height * 0.7f)),
                IsHovered ? ToolLook.HoverFace : ToolLook.Face,
                IsHovered ? ToolLook.Accent : ToolLook.HoverLine);
        }

        protected override void OnEnabled() => Hover.Follow(this, over => IsHovered = over);
    }
}
