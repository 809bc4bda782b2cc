/*
 * Breaks shaped words into lines once, then paints them from that layout. The constructor breaks
 * the words anew at ever smaller sizes until the block fits the room, which settles the lines,
 * FontSize and Size that Paint relies on. Word widths and pen positions are in ems and turn into
 * lengths only when multiplied by FontSize, whereas Size is already multiplied.
 */
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Text;

/// <summary>A text broken into lines, at the largest size at which it fits its room.</summary>
internal sealed class TextBlock : IArtwork
{
    private const float LineHeight = 1.24f;
    private const float Baseline = 0.97f;
    private const float CapHeight = 0.71f;
    private const float ShrinkStep = 0.96f;
    private const float SmallestSize = 4;
    private const float Slack = 0.01f;

    private readonly TextStyle _style;
    private readonly List<List<Word>> _lines;

    public TextBlock(List<Word> words, TextStyle style, Vector2 room)
    {
        _style = style;
        for (FontSize = style.Size; ; FontSize *= ShrinkStep)
        {
            // Words measure in ems, so the room is divided by the size: a smaller size leaves more
            // ems to a line.
            _lines = LineBreaker.Break(words, style.Wraps ? (room.X + Slack) / FontSize : float.PositiveInfinity);
            // Without lines the width is 0, where Max alone would throw.
            var widest = _lines.Select(LineBreaker.WidthOf).DefaultIfEmpty().Max();
            Size = new Vector2(widest, _lines.Count * LineHeight) * FontSize;
            // Ends the search even if the text still overflows. The test precedes the shrinking,
            // so the size can end just below the smallest: 4.1 becomes 3.936 and stays. An
            // infinite size would never shrink.
            var canShrink = FontSize > SmallestSize && float.IsFinite(FontSize);
            if ((Size.X <= room.X + Slack && Size.Y <= room.Y + Slack) || !canShrink)
            {
                break;
            }
        }
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    public int LineCount => _lines.Count;

    /// <summary>How far accents, overhangs and the rim may reach past <see cref="Size"/>. The bitmap has it.</summary>
    public float Overhang => FontSize * (0.12f + _style.Rim);

    public bool IsOpaque => false;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        // Scaling comes first, so that the shift by the overhang is in the text's own units.
        canvas.Scale(size.Width / (Size.X + 2 * Overhang), size.Height / (Size.Y + 2 * Overhang));
        canvas.Translate(Overhang, Overhang);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        // A stroke straddles the outline, so it is twice as wide as the rim, and the fill painted
        // after it covers the inner half.
        if (_style.Rim > 0)
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (_style.RimColour, true, 2 * _style.Rim * FontSize);
            PaintLines(canvas, paint);
        }

        (paint.Color, paint.IsStroke) = (_style.Colour, false);
        PaintLines(canvas, paint);
    }

    private void PaintLines(SKCanvas canvas, SKPaint paint)
    {
        foreach (var (index, line) in _lines.Index())
        {
            // In ems: a line of 6 in a block of 10, aligned at 0.5, starts at 2.
            var indent = (Size.X / FontSize - LineBreaker.WidthOf(line)) * _style.Alignment.X;
            var pen = new Vector2(indent, index * LineHeight + Baseline);
            foreach (var word in line)
            {
                foreach (var run in word.Runs)
                {
                    PaintRun(canvas, run, pen, paint);
                    pen.X += run.Width;
                }

                pen.X += word.Space;
            }
        }
    }

    /// <summary>
    /// Sprites skip the stroke pass, or a rim would have them painted twice.
    /// </summary>
    private void PaintRun(SKCanvas canvas, Run run, Vector2 pen, SKPaint paint)
    {
        if (run is Glyphs glyphs)
        {
            using var font = new SKFont(glyphs.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(glyphs.Ids, font, [.. glyphs.Places.Select(place => (pen + place) * FontSize)]);
            using var blob = builder.Build();
            canvas.DrawText(blob, 0, 0, paint);
        }
        else if (run is InlineSprite inline && !paint.IsStroke)
        {
            canvas.Save();
            // Centres the sprite on half the cap height, from 0.905 em above the baseline to 0.195
            // below.
            canvas.Translate((pen + new Vector2(InlineSprite.Margin, -(CapHeight + InlineSprite.Side) / 2)) * FontSize);
            inline.Sprite.Paint(canvas, new SKSize(InlineSprite.Side * FontSize, InlineSprite.Side * FontSize));
            canvas.Restore();
        }
    }
}
