using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>A picture that rises on a coloured slab while it is the chosen one of its group.</summary>
public sealed class Tab : ThemedToggle
{
    private readonly Tone _tone;

    public Tab(string name, string icon, Tone tone, ToggleGroup group)
        : base(group)
    {
        _tone = tone;
        this.Named(name).Sized(240, Theme.TouchSize).With(new Image(icon).Sized(112).At(Anchor.Centre, 0, 6));
    }

    protected override void Draw(Painter painter)
    {
        if (Glide > 0)
        {
            var face = Rect.Around(Bounds.Centre, (Size - new Vector2(0, Theme.LipHeight)) * Glide);
            painter.Slab(face.Moved(0, Theme.LipHeight / 2), _tone);
        }
    }
}
