using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Engine.Text;

/// <summary>How a text is set. <paramref name="Size"/> is the largest: a text shrinks until it fits.</summary>
/// <param name="Font">The content id of the font.</param>
public sealed record TextStyle(string Font, float Size, SKColor Colour)
{
    /// <summary>Where the lines lie in the label.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Centre;

    public bool Wraps { get; init; } = true;

    /// <summary>Shows tags such as <c>&lt;sprite name=coins&gt;</c> as they stand, for what a user typed.</summary>
    public bool IsLiteral { get; init; }

    /// <summary>The width of a rim around the letters, as a share of their size.</summary>
    public float Rim { get; init; }

    public SKColor RimColour { get; init; } = SKColors.White;
}
