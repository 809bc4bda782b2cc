using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// Leaves the child only the middle of the picture to rub: a band at every edge, which holds sky, grass or a frame,
/// is erased ahead of time. It also covers whatever of the window lies outside a safe area, such as a notch.
/// </summary>
public sealed class OverlayBorders : Node
{
    /// <summary>The band at each edge, as a share of the picture's width and height.</summary>
    public const float BorderShare = 0.1f;

    /// <summary>
    /// How far the band's inner edge fades on either side, as a share of the picture's width: about as far as a
    /// stroke's soft rim, so that grey left beside the band reads as paint not yet reached and not as a grey frame.
    /// </summary>
    public const float SoftEdgeShare = 0.025f;

    private readonly EraseMask _mask;

    public OverlayBorders(EraseMask mask, SKColor colour)
    {
        (_mask, Name, IgnoresTaps) = (mask, "Borders", true);
        (LeftImage, RightImage, BottomImage, TopImage) = (new Box(colour), new Box(colour), new Box(colour), new Box(colour));
        this.Fill().With(LeftImage, RightImage, BottomImage, TopImage);
        Cover(default);
    }

    public Box LeftImage { get; }

    public Box RightImage { get; }

    public Box BottomImage { get; }

    public Box TopImage { get; }

    /// <summary>The part of the picture that the child colours, in the mask's own space.</summary>
    public Rect SafeArea { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The last safe area given, in window pixels from the top left.</summary>
    public SKRectI Area { get; private set; }

    /// <summary>Erases the band around the zone and counts the erased share afresh.</summary>
    public void ManualUpdate()
    {
        var bounds = _mask.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        // The zone is a share of the frame, so it keeps its place however the window is shaped.
        var margin = bounds.Size * BorderShare;
        SafeArea = new Rect(bounds.Min + margin, bounds.Size - 2 * margin);
        _mask.EraseOutside(SafeArea, bounds.Width * SoftEdgeShare);
        _mask.UpdateProgress();
        IsInitialized = true;
    }

    /// <summary>Covers the window outside a safe area, once the frame has been laid out. Empty covers nothing.</summary>
    public void UpdateArea(SKRectI safeArea) => Lifetime.Run(async () =>
    {
        await Wait.EndOfFrame();
        Cover(safeArea);
    });

    private void Cover(SKRectI safeArea)
    {
        Area = safeArea;
        var window = Stage.Canvas.PixelSize;
        var scale = Stage.Canvas.PixelsPerUnit;
        var (left, right) = safeArea.IsEmpty ? (0, 0) : (safeArea.Left, window.Width - safeArea.Right);
        var (top, bottom) = safeArea.IsEmpty ? (0, 0) : (safeArea.Top, window.Height - safeArea.Bottom);
        Place(LeftImage, Anchor.BottomLeft, Anchor.TopLeft, new Vector2(0, 0), new Vector2(left / scale, 0));
        Place(RightImage, Anchor.BottomRight, Anchor.TopRight, new Vector2(-right / scale, 0), Vector2.Zero);
        Place(BottomImage, Anchor.BottomLeft, Anchor.BottomRight, Vector2.Zero, new Vector2(0, bottom / scale));
        Place(TopImage, Anchor.TopLeft, Anchor.TopRight, new Vector2(0, -top / scale), Vector2.Zero);
    }

    private static void Place(Node image, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        (image.AnchorMin, image.AnchorMax) = (anchorMin, anchorMax);
        (image.OffsetMin, image.OffsetMax) = (offsetMin, offsetMax);
    }
}
