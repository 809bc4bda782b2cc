using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// How far the colouring has come, as a row or a column of paint drops that fill one after the other from the
/// bottom up, so that a child who cannot read sees how much is left.
/// </summary>
public sealed class PaintDropsBar : Node
{
    public const float DropSize = 104;
    public const float Gap = 22;

    private static readonly SKColor Empty = 0xFFF1E8EE;
    private static readonly SKColor EmptyLip = 0xFFDCCFD8;
    private static readonly Tone[] Drops = [Theme.Love, Theme.Reward, Theme.Go, Theme.Paint, Theme.Stories];

    /// <summary>From the slider's minimum to 1.</summary>
    public float Value { get; set => Change(ref field, value); }

    public float MinValue { get; set => Change(ref field, value); }

    /// <summary>Whether the drops stand in a column, first at the bottom, rather than in a row.</summary>
    public bool IsUpright
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                Size = Length(value);
            }
        }
    }

    public PaintDropsBar() => (Name, Size) = ("Progress", Length(upright: false));

    /// <summary>The share of the bar that is full, from 0 to 1.</summary>
    public float FillAmount => MinValue >= 1 ? 1 : Math.Clamp((Value - MinValue) / (1 - MinValue), 0, 1);

    protected override void Draw(Painter painter)
    {
        var filled = FillAmount * Drops.Length;
        for (var i = 0; i < Drops.Length; i++)
        {
            var centre = IsUpright
                ? new Vector2(Bounds.Centre.X, Bounds.Min.Y + DropSize / 2 + i * (DropSize + Gap))
                : new Vector2(Bounds.Min.X + DropSize / 2 + i * (DropSize + Gap), Bounds.Centre.Y);
            var drop = Rect.Around(centre, new Vector2(DropSize));
            painter.Box(drop.Moved(0, -8), EmptyLip, Box.Round);
            painter.Box(drop, Empty, Box.Round);

            var share = Math.Clamp(filled - i, 0, 1);
            if (share > 0)
            {
                using (painter.Clip(drop with { Size = new Vector2(DropSize, DropSize * share) }))
                {
                    painter.Box(drop.Moved(0, -8), Drops[i].Lip, Box.Round);
                    painter.Box(drop, Drops[i].Face, Box.Round);
                }
            }

            // A shine, so that a drop reads as wet paint.
            painter.Box(Rect.Around(centre + new Vector2(-22, 24), new Vector2(26)), SKColors.White.WithAlpha(150), Box.Round);
        }
    }

    private static Vector2 Length(bool upright)
    {
        var length = Drops.Length * DropSize + (Drops.Length - 1) * Gap;
        return upright ? new Vector2(DropSize, length) : new Vector2(length, DropSize);
    }
}
