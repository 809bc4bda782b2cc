/*
 * Draws one stretch of garland in canvas units and tells where each flag or drawing on it hangs.
 * Garland makes a piece per gap, passes over it when Count is zero, hands it to the painter and
 * asks Thing for the boxes. Paint and Thing share the same helpers, so picture and boxes agree:
 * Count fixes the number, At spreads them out, and StringY puts them on the string. Paint moves
 * the origin to each hanging point, so Flag and Drawing draw around zero, and one SKPaint passes
 * through them all.
 */
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Books;
using SkiaSharp;

namespace Plumfeld.Lobby.Library;

/// <summary>
/// One stretch of the garland between two controls: the string sagging from side to side, and as many flags or
/// drawings as the stretch has room for, evenly spaced. Sizes are canvas units, y down from the top.
/// </summary>
internal sealed record GarlandPiece(GarlandKind Kind, float Width, float Height, int Index) : IArtwork
{
    private const float StringTop = 40;
    private const float StringWidth = 6;
    private const float MostSag = 30;
    private const float FlagSpacing = 120;
    private const float DrawingSpacing = 190;
    private const float FlagWidth = 76;
    private const float FlagDepth = 66;
    private const float CardWidth = 104;
    private const float CardHeight = 122;
    private const float CardTilt = 5;
    /// <summary>
    /// The peg's width and half its length: it reaches this far above the string and as far below
    /// it.
    /// </summary>
    private const float Peg = 18;

    private static readonly SKColor FlagString = 0xFFB9ADBD;
    private static readonly SKColor DrawingString = 0xFF9C8BA6;
    private static readonly SKColor Paper = 0xFFFFFDF7;
    private static readonly SKColor Wood = 0xFFC98A54;
    private static readonly SKColor WoodLight = 0xFFDDA673;
    private static readonly SKColor Shadow = new(0x4A, 0x2F, 0x4F, 30);
    /// <summary>
    /// Picture takes its pink, yellow and blue from here by position, so a new order recolours the
    /// drawings as well as the flags.
    /// </summary>
    private static readonly SKColor[] Colours = [0xFFFF8A9A, 0xFFFFC94A, 0xFF7ED6A0, 0xFF8FC8FF, 0xFFC6A8FF];

    public bool IsOpaque => false;

    /// <summary>How many flags or drawings the stretch has room for.</summary>
    public int Count => (int)(Width / (Kind == GarlandKind.Flags ? FlagSpacing : DrawingSpacing));

    /// <summary>
    /// A stretch 300 wide sags by 15; from 600 on the sag stays at 30.
    /// </summary>
    private float Sag => Math.Min(Width * 0.05f, MostSag);

    /// <summary>The box that a flag or drawing takes, with its tilt and shadow.</summary>
    public Rect Thing(int i)
    {
        // A flag's box is 84 by 76. A card's foot swings about 10.6 to one side at 5 degrees; that
        // room is kept on both sides, so one box of about 135 by 158 suits either tilt.
        var (width, top, height) = Kind == GarlandKind.Flags
            ? (FlagWidth + 8, -StringWidth, FlagDepth + StringWidth + 4)
            : (CardWidth + 2 * CardHeight * MathF.Sin(CardTilt * MathF.PI / 180) + 10, -Peg, CardHeight + 2 * Peg);
        var x = At(i);
        return new Rect(new Vector2(x - width / 2, StringY(x) + top), new Vector2(width, height));
    }

    public void Paint(SKCanvas canvas, SKSize size)
    {
        // From here on everything is in canvas units, whatever the pixel size: a piece 300 wide
        // drawn 600 wide is scaled by 2. Height counts only here, and the layout does not shrink
        // to fit it.
        canvas.Scale(size.Width / Width, size.Height / Height);
        using var paint = new SKPaint { IsAntialias = true };
        using (var line = Path(line =>
        {
            line.MoveTo(0, StringTop);
            // A quadratic curve passes half way to its control point, so 2 * Sag here makes the
            // string hang by just Sag in the middle.
            line.QuadTo(Width / 2, StringTop + 2 * Sag, Width, StringTop);
        }))
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, StringWidth);
            paint.Color = Kind == GarlandKind.Flags ? FlagString : DrawingString;
            canvas.DrawPath(line, paint);
        }

        // Flag and Drawing set only the colour, so the stroke used for the string has to be undone
        // first.
        paint.Style = SKPaintStyle.Fill;
        for (var i = 0; i < Count; i++)
        {
            var x = At(i);
            canvas.Save();
            canvas.Translate(x, StringY(x));
            // Turns the thing with the string. At a quarter of a stretch 300 wide the slope is 4 *
            // 15 * 0.5 / 300 = 0.1, or about 5.7 degrees; right of the middle it is negative.
            canvas.RotateDegrees(MathF.Atan(Slope(x)) * 180 / MathF.PI);
            if (Kind == GarlandKind.Flags)
            {
                // Index shifts the start by two colours per gap, so neighbouring stretches do not
                // begin alike: gap 1 starts at colour 2, gap 2 at colour 4.
                Flag(canvas, paint, Colours[(Index * 2 + i) % Colours.Length]);
            }
            else
            {
                canvas.RotateDegrees(i % 2 == 0 ? -CardTilt : CardTilt);
                Drawing(canvas, paint, (Index + i) % 4);
            }

            canvas.Restore();
        }
    }

    /// <summary>
    /// The middle of the i-th of Count equal shares: two flags on 300 hang at 75 and 225. It
    /// divides by Count, so it needs at least one thing.
    /// </summary>
    private float At(int i) => Width * (i + 0.5f) / Count;

    /// <summary>
    /// The same parabola as the curve in Paint, whose control point lies at half the width. With a
    /// width of 300, x = 75 gives 40 + 60 * 0.25 * 0.75 = 51.25. Change both together, or things
    /// come off the string.
    /// </summary>
    private float StringY(float x) => StringTop + 4 * Sag * (x / Width) * (1 - x / Width);

    /// <summary>
    /// The derivative of StringY: positive on the left, zero in the middle, negative on the right.
    /// </summary>
    private float Slope(float x) => 4 * Sag * (1 - 2 * x / Width) / Width;

    // A pennant in two tones, its lit half and its shaded half.
    private static void Flag(SKCanvas canvas, SKPaint paint, SKColor colour)
    {
        using var whole = Triangle(new(-FlagWidth / 2, 0), new(FlagWidth / 2, 0), new(0, FlagDepth));
        using var shaded = Triangle(new(0, 0), new(FlagWidth / 2, 0), new(0, FlagDepth));
        paint.Color = colour;
        canvas.DrawPath(whole, paint);
        paint.Color = BookFace.Shade(colour, 0.88f);
        canvas.DrawPath(shaded, paint);
    }

    // A sheet of paper with a child's picture on it, hung by a wooden peg.
    private static void Drawing(SKCanvas canvas, SKPaint paint, int motif)
    {
        var card = SKRect.Create(-CardWidth / 2, 0, CardWidth, CardHeight);
        paint.Color = Shadow;
        // SKRect is a struct, so this is a copy and the offset leaves the card where it is.
        var shadow = card;
        shadow.Offset(5, 7);
        canvas.DrawRoundRect(shadow, 8, 8, paint);
        paint.Color = Paper;
        canvas.DrawRoundRect(card, 8, 8, paint);
        var inner = SKRect.Inflate(card, -9, -9);
        canvas.Save();
        // DrawColor in Picture fills the whole clip, so without this each motif's background would
        // cover the canvas. The peg comes after Restore because it stands out over the card's
        // edge.
        canvas.ClipRoundRect(new SKRoundRect(inner, 5), antialias: true);
        Picture(canvas, paint, inner, motif);
        canvas.Restore();
        paint.Color = Wood;
        canvas.DrawRoundRect(SKRect.Create(-Peg / 2, -Peg, Peg, 2 * Peg), 5, 5, paint);
        paint.Color = WoodLight;
        canvas.DrawRoundRect(SKRect.Create(-Peg / 2, -Peg, Peg / 2, 2 * Peg), 5, 5, paint);
    }

    private static void Picture(SKCanvas canvas, SKPaint paint, SKRect r, int motif)
    {
        // Motifs are laid out in shares of the rectangle, from 0 to 1 with y down, so they follow
        // the card's size.
        SKPoint At(float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);
        SKRect Part(float x, float y, float width, float height) =>
            SKRect.Create(At(x, y).X, At(x, y).Y, r.Width * width, r.Height * height);
        var (pink, yellow, blue) = (Colours[0], Colours[1], Colours[3]);
        var (green, purple) = ((SKColor)0xFF8CCB5E, (SKColor)0xFF8E7CF0);
        switch (motif)
        {
            case 0:
                canvas.DrawColor(0xFFBFE6FF);
                paint.Color = yellow;
                canvas.DrawCircle(At(0.7f, 0.28f), r.Width * 0.15f, paint);
                using (var hill = Path(hill =>
                {
                    hill.MoveTo(At(0, 0.72f));
                    hill.QuadTo(At(0.35f, 0.42f), At(0.68f, 0.7f));
                    hill.QuadTo(At(0.85f, 0.6f), At(1, 0.64f));
                    hill.LineTo(At(1, 1));
                    hill.LineTo(At(0, 1));
                    hill.Close();
                }))
                {
                    paint.Color = green;
                    canvas.DrawPath(hill, paint);
                }

                break;
            case 1:
                canvas.DrawColor(0xFFF3EFFF);
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, r.Width * 0.1f);
                // The radii lie 0.11 of the width apart and the stroke is 0.1 wide, which leaves a
                // thin line of background between the bands.
                foreach (var (colour, radius) in new[] { (pink, 0.4f), (yellow, 0.29f), (blue, 0.18f) })
                {
                    paint.Color = colour;
                    var centre = At(0.5f, 0.82f);
                    var reach = r.Width * radius;
                    var arc = SKRect.Create(centre.X - reach, centre.Y - reach, 2 * reach, 2 * reach);
                    canvas.DrawArc(arc, 180, 180, false, paint);
                }

                // The peg and the next cards use this same paint and expect it to fill.
                paint.Style = SKPaintStyle.Fill;
                break;
            case 2:
                canvas.DrawColor(0xFFFFF4E0);
                paint.Color = green;
                canvas.DrawRect(Part(0.47f, 0.4f, 0.06f, 0.6f), paint);
                canvas.DrawOval(At(0.62f, 0.72f), new SKSize(r.Width * 0.13f, r.Height * 0.06f), paint);
                paint.Color = pink;
                for (var petal = 0; petal < 5; petal++)
                {
                    // Steps of 72 degrees, the first petal straight up. Both offsets use the
                    // width, since the rectangle is taller than wide and the ring would otherwise
                    // be an oval.
                    var angle = petal * 2 * MathF.PI / 5;
                    var centre = At(0.5f, 0.36f);
                    canvas.DrawCircle(
                        centre.X + MathF.Sin(angle) * r.Width * 0.16f, centre.Y - MathF.Cos(angle) * r.Width * 0.16f,
                        r.Width * 0.12f, paint);
                }

                paint.Color = yellow;
                canvas.DrawCircle(At(0.5f, 0.36f), r.Width * 0.1f, paint);
                break;
            default:
                canvas.DrawColor(0xFFDFF3E4);
                paint.Color = green;
                canvas.DrawRect(Part(0, 0.8f, 1, 0.2f), paint);
                paint.Color = pink;
                canvas.DrawRect(Part(0.26f, 0.46f, 0.48f, 0.36f), paint);
                using (var roof = Triangle(At(0.16f, 0.48f), At(0.5f, 0.2f), At(0.84f, 0.48f)))
                {
                    paint.Color = purple;
                    canvas.DrawPath(roof, paint);
                }

                paint.Color = yellow;
                canvas.DrawRect(Part(0.44f, 0.6f, 0.13f, 0.22f), paint);
                break;
        }
    }

    private static SKPath Triangle(SKPoint a, SKPoint b, SKPoint c) => Path(path =>
    {
        path.MoveTo(a);
        path.LineTo(b);
        path.LineTo(c);
        path.Close();
    });

    /// <summary>
    /// The caller owns the path and must dispose of it; the builder is disposed of here, once the
    /// path is detached.
    /// </summary>
    private static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }
}
