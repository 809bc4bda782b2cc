using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>
/// The bitmap that one node shows. While the node changes size it stretches the bitmap it has; once it has
/// come to rest it gets one of just that size.
/// </summary>
public struct RasterSlot
{
    // Stretched further than this, a bitmap looks soft even in motion.
    private const float MostStretch = 1.3f;

    private Raster? _shown;
    private Raster? _coming;
    private Vector2 _lastPixels;

    /// <param name="pixels">The size on screen now.</param>
    /// <param name="unscaled">The size on screen if nothing were scaled: where most motions end.</param>
    /// <param name="isFinal">False when a later pass may find a better bitmap.</param>
    internal Raster Choose(RasterCache cache, IArtwork artwork, Vector2 pixels, Vector2 unscaled, out bool isFinal)
    {
        var exact = Whole(pixels);
        var isResting = Vector2.DistanceSquared(pixels, _lastPixels) < 1e-6f;
        _lastPixels = pixels;

        if (_shown is null || !artwork.Equals(_shown.Artwork))
        {
            (_shown, _coming) = (cache.Get(artwork, Whole(Vector2.Max(pixels, unscaled))), null);
        }
        else if (isResting && _shown.Size != exact)
        {
            _coming = cache.Get(artwork, exact);
        }
        else if (_coming is null && pixels.X > _shown.Size.Width * MostStretch)
        {
            _coming = cache.Get(artwork, Whole(pixels * MostStretch));
        }

        if (_coming is not null && cache.IsReady(_coming))
        {
            (_shown, _coming) = (_coming, null);
        }

        _shown.LastUsed = cache.Pass;
        isFinal = _shown.Size == exact;
        return _shown;
    }

    /// <summary>Makes the bitmaps that a fresh slot would choose for an artwork of this size: its first, and at rest.</summary>
    internal static void Ready(RasterCache cache, IArtwork artwork, Vector2 pixels, Vector2 unscaled)
    {
        cache.Get(artwork, Whole(Vector2.Max(pixels, unscaled)));
        cache.Get(artwork, Whole(pixels));
    }

    internal static SKSizeI Whole(Vector2 pixels)
    {
        var bounded = pixels * Math.Min(1, Raster.LongestSide / Math.Max(pixels.X, pixels.Y));
        return new SKSizeI(Math.Max((int)MathF.Round(bounded.X), 1), Math.Max((int)MathF.Round(bounded.Y), 1));
    }
}
