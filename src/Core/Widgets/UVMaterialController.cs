/*
 * Collects settings that reach the image only when UpdateMaterial is called. A flip negates the
 * tiling on its axis: (2, 1) flipped horizontally becomes (-2, 1).
 */
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>Shifts, repeats and mirrors the picture of an image.</summary>
public sealed class UVMaterialController(Image image)
{
    public Vector2 UvOffset { get; set; }

    public Vector2 UvTiling { get; set; } = Vector2.One;

    public bool FlipHorizontal { get; set; }

    public bool FlipVertical { get; set; }

    public void UpdateMaterial() => image.Mapping = new TextureMapping(
        UvOffset, UvTiling * new Vector2(FlipHorizontal ? -1 : 1, FlipVertical ? -1 : 1));
}
