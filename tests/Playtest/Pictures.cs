/*
 * Writes images out as PNG files and combines several into one sheet. Sheet returns a new image
 * for the caller to dispose, and neither method disposes the pictures it is given.
 */
using SkiaSharp;

namespace Plumfeld.Playtesting;

/// <summary>Saves pictures of the app, alone or side by side.</summary>
public static class Pictures
{
    private const int Gap = 8;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void SavePng(this SKImage picture, string file)
    {
        // The full path gives a bare file name a directory too, the current one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        File.WriteAllBytes(file, png!.ToArray());
    }

    /// <summary>Pictures of one shape, made small and laid out in rows.</summary>
    public static SKImage Sheet(IReadOnlyList<SKImage> pictures, int columns, int cellWidth)
    {
        // The first picture sets the shape of each cell, so the list must not be empty, and one of
        // other proportions is stretched.
        var cell = new SKSizeI(cellWidth, cellWidth * pictures[0].Height / pictures[0].Width);
        // Rounds up: 7 pictures in 3 columns take 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        var (across, down) = (cell.Width + Gap, cell.Height + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(columns * across + Gap, rows * down + Gap));
        surface.Canvas.Clear(SKColors.DimGray);
        foreach (var (index, picture) in pictures.Index())
        {
            var corner = new SKPoint(Gap + index % columns * across, Gap + index / columns * down);
            surface.Canvas.DrawImage(picture, SKRect.Create(corner, cell), Smooth);
        }

        return surface.Snapshot();
    }
}
