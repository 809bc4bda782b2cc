using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>A well to type in, with a ring around it while it has the focus.</summary>
public sealed class TextField : TextInput
{
    private const float Ring = 8;
    private const float Inset = 48;
    private const float IconSize = 72;

    public TextField(string name, string? icon = null, TextStyle? style = null)
        : base(style ?? Theme.Body)
    {
        this.Named(name).Sized(640, Theme.TouchSize);
        TextArea.Fill(icon is null ? Inset : Inset + IconSize + Theme.Gap / 2, Ring, Inset, Ring);
        if (icon is not null)
        {
            Add(new Image(icon) { Tint = Theme.Locked.Lip }.Sized(IconSize).At(Anchor.Left, Inset));
        }
    }

    /// <summary>Room at the right end for a button that lies on the field while it shows.</summary>
    public float Trailing
    {
        get => -TextArea.OffsetMax.X - Inset;
        set => TextArea.OffsetMax = TextArea.OffsetMax with { X = -(Inset + value) };
    }

    protected override void Draw(Painter painter)
    {
        painter.Box(Bounds, HasFocus ? Theme.Stories.Face : Theme.Paper.Lip, Box.Round);
        painter.Box(Bounds.Grown(-Ring), HasFocus ? Theme.Paper.Face : Theme.Well, Box.Round);
    }
}
