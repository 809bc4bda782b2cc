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

    public bool IsOpaque => false;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        Sprite.Paint(canvas, size);
        var cell = new Vector2(size.Width, size.Height) / Cells;
        var value = (float)Step / Steps;
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut };
        var seed = SeedOf(Sprite.Name);
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var opensAt = Noise(ref seed) * (1 - Opening);
                var jitter = new Vector2(Noise(ref seed), Noise(ref seed)) - new Vector2(0.5f);
                var grown = Math.Clamp((value - opensAt) / Opening, 0, 1);
                if (grown <= 0)
                {
                    continue;
                }

                var centre = (new Vector2(column, row) + new Vector2(0.5f) + jitter * 0.8f) * cell;
                var radius = Reach * Math.Max(cell.X, cell.Y) * grown;
                using var shader = SKShader.CreateRadialGradient(
                    new SKPoint(centre.X, centre.Y),
                    radius,
                    [SKColors.Black, SKColors.Black, SKColors.Transparent],
                    [0, 0.55f, 1],
                    SKShaderTileMode.Clamp);
                paint.Shader = shader;
                canvas.DrawCircle(centre.X, centre.Y, radius, paint);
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
