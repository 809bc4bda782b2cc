/*
 * Draws a round glow that pulses for as long as its node is active. The per-frame callback started
 * in OnEnabled changes only Scale, while Draw hands the painter the shared Glow artwork with this
 * halo's own raster slot. Glow paints the gradient at whatever size it is given.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Hidden;

/// <summary>A warm glow behind a hinted thing, a little larger than it, that breathes gently.</summary>
public sealed class HintHalo : Node
{
    private const float Spread = 1.7f;
    private const float BreathSeconds = 1.4f;
    private const float BreathDepth = 0.08f;

    private RasterSlot _slot;

    public HintHalo()
    {
        (Name, IgnoresTaps) = ("Hint", true);
        this.Fill();
    }

    protected override void OnEnabled() => WhileActive.EveryFrame(() =>
    {
        // Phase within one breath, from 0 up to 1: at 1.75 seconds, 1.75 / 1.4 leaves 0.25, where
        // the sine peaks and Scale is 1.08.
        var beat = (float)(Stage.Time.Now / BreathSeconds % 1);
        Scale = new Vector2(1 + BreathDepth * float.SinPi(2 * beat));
    });

    protected override void Draw(Painter painter)
    {
        // The longer side counts, so the glow stays round: 200 by 120 gives a square of 340.
        var side = Math.Max(Bounds.Width, Bounds.Height) * Spread;
        painter.Art(Glow.Instance, Rect.Around(Bounds.Centre, new Vector2(side)), ref _slot, growsTo: 1 + BreathDepth);
    }

    protected override void OnDisabled() => _slot = default;

    private sealed record Glow : IArtwork
    {
        public static readonly Glow Instance = new();

        public bool IsOpaque => false;

        public void Paint(SKCanvas canvas, SKSize size)
        {
            var centre = new SKPoint(size.Width / 2, size.Height / 2);
            var radius = Math.Min(size.Width, size.Height) / 2;
            // The last stop is transparent at the full radius, so the circle ends without a
            // visible rim.
            using var shader = SKShader.CreateRadialGradient(
                centre,
                radius,
                [Theme.Paper.Face, Theme.Reward.Face.WithAlpha(230), Theme.Reward.Face.WithAlpha(110), SKColors.Transparent],
                [0, 0.35f, 0.65f, 1],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(centre, radius, paint);
        }
    }
}
