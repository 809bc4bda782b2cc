using Plumfeld.Engine.Content;
using SkiaSharp;

namespace Plumfeld.Engine.Text;

/// <summary>A piece of a word. Its lengths are in ems, so that one shaping serves every size.</summary>
internal abstract record Run(float Width);

internal sealed record Glyphs(SKTypeface Typeface, ushort[] Ids, Vector2[] Places, float Width) : Run(Width);

internal sealed record InlineSprite(Sprite Sprite) : Run(Side + 2 * Margin)
{
    public const float Side = 1.1f;
    public const float Margin = 0.12f;
}

/// <summary>What stays together on a line, and the space behind it. Lengths are in ems.</summary>
internal sealed record Word(IReadOnlyList<Run> Runs, float Space, bool EndsLine)
{
    public float Width { get; } = Runs.Sum(run => run.Width);
}
