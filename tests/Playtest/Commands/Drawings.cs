/*
 * Picks pictures from the packed catalogue beside the program by id, renders each at the asked
 * width and saves it under its id. When several come out in the same shape, they are also laid out
 * on one sheet. Save does the reading and writing, with Matches as its filter and Render as its
 * painter.
 */
using Plumfeld.Engine.Content;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

/// <summary>Saves packed pictures as PNG files, for authors to look at what they drew, and a sheet of them all.</summary>
public static class Drawings
{
    private const int SheetColumns = 4;

    /// <summary>Each id may end in * to take every id that begins so.</summary>
    public static IReadOnlyList<string> Save(string folder, IReadOnlyList<string> patterns, int width)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var catalogue = Catalogue.Parse(File.ReadAllBytes(Path.Combine(content, Catalogue.FileName)));
        // The ordinal order fixes the sheet's layout and the returned ids, and Zip relies on
        // images keeping it.
        var pictures = catalogue.Entries
            .Where(entry => entry is { Kind: ContentKind.Picture, Box: not null } && patterns.Any(entry.Id.Matches))
            .OrderBy(entry => entry.Id, StringComparer.Ordinal)
            .ToList();
        if (pictures.Count == 0)
        {
            throw new PlaytestException($"No picture's id matches {string.Join(' ', patterns)}.");
        }

        var images = pictures.ConvertAll(entry => Render(Sprite.FromPacked(
            entry.Id, File.ReadAllBytes(Path.Combine(content, entry.File))), width));
        foreach (var (entry, image) in pictures.Zip(images))
        {
            image.SavePng(Path.Combine(folder, $"{entry.Id}.png"));
        }

        // Cross-multiplying compares proportions without division: 400×300 and 400×301 differ, so
        // no sheet is made.
        if (images.Count > 1 && images.All(image => image.Width * images[0].Height == image.Height * images[0].Width))
        {
            Pictures.Sheet(images, SheetColumns, width / 2).SavePng(Path.Combine(folder, "sheet.png"));
        }

        // Only now, since the sheet is drawn from these images.
        images.ForEach(image => image.Dispose());
        return pictures.ConvertAll(entry => entry.Id);
    }

    /// <summary>
    /// The star counts only at the end, and alone it takes every id; elsewhere it is an ordinary
    /// character.
    /// </summary>
    private static bool Matches(this string id, string pattern) =>
        pattern.EndsWith('*') ? id.StartsWith(pattern[..^1], StringComparison.Ordinal) : id == pattern;

    private static SKImage Render(Sprite sprite, int width)
    {
        // The height follows the sprite's proportions: 300×200 at width 400 gives 267.
        var size = new SKSize(width, MathF.Round(width * sprite.Size.Y / sprite.Size.X));
        using var surface = SKSurface.Create(new SKImageInfo((int)size.Width, (int)size.Height));
        surface.Canvas.Clear(new SKColor(0xFFDDDDDD));
        sprite.Paint(surface.Canvas, size);
        // The snapshot outlives the surface, and the caller must dispose it.
        return surface.Snapshot();
    }
}
