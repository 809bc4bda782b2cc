using SkiaSharp;

namespace Plumfeld.Playtesting;

/// <summary>
/// A sample of the pixels that two looks at a settled screen agree on, to tell when it shows again: the pet room, or a
/// part of it that stays as it is while the puppy idles.
/// </summary>
internal sealed class RoomLook
{
    // A pixel in so many is enough to tell the room from the splash and from a frame half drawn.
    private const int Spacing = 21;
    private const double Agreement = 0.98;

    private static readonly TimeSpan LooksApart = TimeSpan.FromSeconds(2);

    private readonly List<(int Index, int Colour)> _samples = [];

    private RoomLook(SKRectI area, int[] first, int[] second)
    {
        Area = area;
        for (var i = 0; i < first.Length; i += Spacing)
        {
            if ((first[i] & 0xFFFFFF) == (second[i] & 0xFFFFFF))
            {
                _samples.Add((i, first[i] & 0xFFFFFF));
            }
        }
    }

    public SKRectI Area { get; }

    /// <summary>Looks twice at an area of the screen that has settled, a while apart.</summary>
    public static RoomLook Learn(ScreenGrab screen, SKRectI area)
    {
        var first = screen.Take(area);
        RealTime.Pause(LooksApart);
        return new RoomLook(area, first, screen.Take(area));
    }

    public bool IsShownOn(ScreenGrab screen)
    {
        var pixels = screen.Take(Area);
        return _samples.Count(sample => (pixels[sample.Index] & 0xFFFFFF) == sample.Colour) >= _samples.Count * Agreement;
    }
}
