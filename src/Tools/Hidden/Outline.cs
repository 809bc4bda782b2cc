using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>A line around the node's rectangle, drawn inside it, which lets what lies below show through.</summary>
public sealed class Outline(SKColor colour, float width) : Node
{
    protected override void Draw(Painter painter)
    {
        var (min, size) = (Bounds.Min, Bounds.Size);
        painter.Box(new Rect(min, new Vector2(size.X, width)), colour);
        painter.Box(new Rect(min + new Vector2(0, size.Y - width), new Vector2(size.X, width)), colour);
        painter.Box(new Rect(min, new Vector2(width, size.Y)), colour);
        painter.Box(new Rect(min + new Vector2(size.X - width, 0), new Vector2(width, size.Y)), colour);
    }
}
