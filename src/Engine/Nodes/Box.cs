using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Nodes;

/// <summary>A rectangle of one colour, with round corners if it has a radius.</summary>
public class Box(SKColor colour, float radius = 0) : Node
{
    /// <summary>A radius that makes a circle of a square and a pill of an oblong.</summary>
    public const float Round = float.MaxValue;

    public SKColor Colour { get; set => Change(ref field, value); } = colour;

    public float Radius { get; set => Change(ref field, value); } = radius;

    protected internal override void Draw(Painter painter) => painter.Box(Bounds, Colour, Radius);
}
