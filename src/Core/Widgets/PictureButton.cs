using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>A picture on a slab, all of which is the button: a face to pick, or a card to choose.</summary>
public class PictureButton : PushButton
{
    /// <param name="inset">How much of the slab shows around the picture.</param>
    public PictureButton(string name, Tone tone, Vector2 size, float radius = Box.Round, float inset = 14)
        : base(name, tone)
    {
        Radius = radius;
        Size = size;
        Face.Add(Picture.Fill(inset));
    }

    public Image Picture { get; } = new();

    public float Radius { get; }

    protected override void Draw(Painter painter) =>
        painter.Slab(Bounds, Interactable ? Tone : Theme.Locked, Radius, sunk: -Face.AnchoredPosition.Y);
}
