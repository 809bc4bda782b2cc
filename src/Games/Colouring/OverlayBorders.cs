using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// Leaves the child only the middle of the picture to rub: a band at every edge, which holds sky, grass or a frame,
/// is erased ahead of time.
/// </summary>
public sealed class OverlayBorders(EraseMask mask)
{
    /// <summary>The band at each edge, as a share of the picture's width and height.</summary>
    public const float BorderShare = 0.1f;

    /// <summary>The part of the picture that the child colours, in the mask's own space.</summary>
    public Rect SafeArea { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Erases the band around the zone and counts the erased share afresh.</summary>
    public void ManualUpdate()
    {
        var bounds = mask.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        // The zone is a share of the frame, so it keeps its place however the window is shaped.
        var margin = bounds.Size * BorderShare;
        SafeArea = new Rect(bounds.Min + margin, bounds.Size - 2 * margin);
        mask.EraseOutside(SafeArea);
        mask.UpdateProgress();
        IsInitialized = true;
    }
}
