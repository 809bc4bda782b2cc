using System.Buffers;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// A picture with soft holes in it, one step of its dissolve. The holes lie on a jittered grid; each opens at its own
/// moment and grows, so the picture crumbles in blobs rather than fading.
/// </summary>
internal sealed record BlobbyDissolve(Sprite Sprite, int Step) : IArtwork
{
    public const int Steps = 12;

    private const int Cells = 6;

    /// <summary>A hole's full radius, in cells: enough for neighbours to overlap and leave nothing between.</summary>
    private const float Reach = 1.15f;

    /// <summary>How long a hole takes to open, as a share of the whole dissolve.</summary>
    private const float Opening = 0.35f;

    /// <summary>The share of a hole's radius that is wholly open.</summary>
    private const float SolidCore = 0.55f;

    public bool IsOpaque => false;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        Sprite.Paint(canvas, size);
        var (width, height) = (Math.Max((int)MathF.Ceiling(size.Width), 1), Math.Max((int)MathF.Ceiling(size.Height), 1));
        var (holes, mask) = (ArrayPool<float>.Shared.Rent(width * height), ArrayPool<byte>.Shared.Rent(width * height));
        try
        {
            Carve(holes.AsSpan(0, width * height), width);
            for (var i = 0; i < width * height; i++)
            {
                mask[i] = (byte)MathF.Round(holes[i] * byte.MaxValue);
            }

            var info = new SKImageInfo(width, height, SKColorType.Alpha8);
            using var image = SKImage.FromPixelCopy(info, mask.AsSpan(0, width * height));
            using var paint = new SKPaint { BlendMode = SKBlendMode.DstOut };
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(holes);
            ArrayPool<byte>.Shared.Return(mask);
        }
    }

    /// <summary>The holes of this step, from 0 (none) to 1 (open), pixel by pixel.</summary>
    private void Carve(Span<float> holes, int width)
    {
        holes.Clear();
        var cell = new Vector2(width, holes.Length / width) / Cells;
        var value = (float)Step / Steps;
        var seed = SeedOf(Sprite.Name);
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var opensAt = Noise(ref seed) * (1 - Opening);
                var jitter = new Vector2(Noise(ref seed), Noise(ref seed)) - new Vector2(0.5f);
                var grown = Math.Clamp((value - opensAt) / Opening, 0, 1);
                if (grown > 0)
                {
                    var centre = (new Vector2(column, row) + new Vector2(0.5f) + jitter * 0.8f) * cell;
                    Open(holes, width, centre, Reach * Math.Max(cell.X, cell.Y) * grown);
                }
            }
        }
    }

    /// <summary>
    /// Adds one soft hole to the mask: solid to past its middle, then fading to its rim. Where holes meet, what is
    /// left of the picture is taken by each in turn.
    /// </summary>
    private static void Open(Span<float> holes, int width, Vector2 centre, float radius)
    {
        var height = holes.Length / width;
        var (left, right) = (Math.Max((int)(centre.X - radius), 0), Math.Min((int)MathF.Ceiling(centre.X + radius), width));
        var (top, bottom) = (Math.Max((int)(centre.Y - radius), 0), Math.Min((int)MathF.Ceiling(centre.Y + radius), height));
        for (var y = top; y < bottom; y++)
        {
            var row = holes.Slice(y * width, width);
            var dy = (y + 0.5f - centre.Y) / radius;
            for (var x = left; x < right; x++)
            {
                var dx = (x + 0.5f - centre.X) / radius;
                var squared = dx * dx + dy * dy;
                if (squared < 1)
                {
                    var depth = Math.Min((1 - MathF.Sqrt(squared)) / (1 - SolidCore), 1);
                    row[x] += depth * (1 - row[x]);
                }
            }
        }
    }

    private static uint SeedOf(string name)
    {
        var hash = 2166136261u;
        foreach (var letter in name)
        {
            hash = (hash ^ letter) * 16777619u;
        }

        return hash | 1;
    }

    /// <summary>A number from 0 to 1 that the same seed always gives, so each picture crumbles its own way.</summary>
    private static float Noise(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
