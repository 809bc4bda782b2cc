/*
 * Weighs a pixel's three colour channels into one brightness, from which the greyscale filters
 * make their grey.
 */
using System.Runtime.CompilerServices;

namespace Plumfeld.Core.Imaging;

/// <summary>How bright a pixel looks.</summary>
internal static class Luminance
{
    /// <summary>
    /// The three weights add up to 1, so that a grey pixel keeps about its own level.
    /// </summary>
    private const float RedWeight = 0.3f;
    private const float GreenWeight = 0.59f;
    private const float BlueWeight = 0.11f;

    /// <summary>From 0 to 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of<TPixel>(TPixel pixel) where TPixel : unmanaged, IPixel<TPixel> =>
        RedWeight * pixel.R + GreenWeight * pixel.G + BlueWeight * pixel.B;
}
