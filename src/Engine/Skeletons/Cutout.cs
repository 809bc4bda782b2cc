/*
 * Draws one sprite on its bone and tells whether a point hits its covered part. Both use the same
 * rectangle and flip at rest, moved by the caller's matrix, so touch follows the drawing.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Engine.Skeletons;

/// <summary>A picture laid on a bone.</summary>
internal sealed class Cutout(Sprite sprite, Bone bone)
{
    private const int MaskSide = 64;
    private const uint HalfCovered = 0x80000000;

    /// <summary>
    /// Without a width, the box is turned from y down to y up: Y 10 and height 30 put the bottom at
    /// -40.
    /// </summary>
    private readonly Rect _rect = bone.Width > 0
        ? Rect.Around(bone.Joint, sprite.Size * bone.Width / sprite.Size.X)
        : new Rect(new Vector2(sprite.Box.X, -sprite.Box.Y - sprite.Box.Height), sprite.Size);

    private readonly Matrix3x2 _flip = Matrix3x2.CreateScale(
        bone.IsMirrored ? -1 : 1, 1, bone.Width > 0 ? bone.Joint : Vector2.Zero);

    private RasterSlot _slot;
    private PixelBuffer? _mask;

    public Sprite Sprite => sprite;

    public void Draw(Painter painter, in Matrix3x2 place, float opacity) =>
        painter.Art(sprite, _rect, _flip * place, ref _slot, opacity);

    public bool Contains(Vector2 point, in Matrix3x2 place)
    {
        // A bone scaled to nothing has no inverse and cannot be hit.
        if (!Matrix3x2.Invert(_flip * place, out var toRest))
        {
            return false;
        }

        var cell = (Vector2.Transform(point, toRest) - _rect.Min) / _rect.Size * MaskSide;
        if (cell is not { X: >= 0 and < MaskSide, Y: >= 0 and < MaskSide })
        {
            return false;
        }

        _mask ??= PixelBuffer.Of(sprite, new SKSizeI(MaskSide, MaskSide));
        // Mask rows run from the top, so cell 0 at the bottom reads row 63.
        return _mask.Row(MaskSide - 1 - (int)cell.Y, (int)cell.X, 1)[0] >= HalfCovered;
    }
}
