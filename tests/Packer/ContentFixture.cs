/*
 * Gives the packer tests a content folder of their own and reads back what the packer makes of it.
 * Write and Draw put sources under "content", Pack runs the packer into a separate output folder,
 * and Entries, PackedFiles and ReadPacked show the result. Play and Sketch render a packed
 * picture, so that a test can compare its pixels as text. Pack has to run before anything packed
 * is read, and Dispose ends the use of the temporary folder.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Packer;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Packer;

/// <summary>A temporary content folder with a tiny picture pack, and what the packer makes of it.</summary>
internal sealed class ContentFixture : IDisposable
{
    // Red and blue give their gradients the same id, as pictures of a real pack may.
    private static readonly string TinyPack = $$"""
        {
          "width": 4, "height": 4,
          "icons": {
            "red": { "body": "{{GradientSquare("red")}}" },
            "blue": { "body": "{{GradientSquare("blue")}}" },
            "bar": { "left": 10, "width": 8, "body": "<path fill='currentColor' d='M10 0h8v4h-8z'/>" }
          },
          "aliases": { "rouge": { "parent": "red" }, "scarlet": { "parent": "rouge" } }
        }
        """;

    private readonly TempFolder _root = new();

    public ContentFixture()
    {
        // The tiny icon pack sits where an installed package would, and pack.json starts with no
        // fonts or aliases. A test that needs some writes its own over it.
        Write("node_modules/@iconify-json/tiny/icons.json", TinyPack);
        Write("pack.json", """{ "fonts": {}, "aliases": {} }""");
    }

    public string Output => _root["output"];

    public string Packed => Path.Combine(Output, ContentPacker.PackedFolderName);

    /// <summary>
    /// Parses the catalogue anew on each access, so it reflects the latest run.
    /// </summary>
    public IReadOnlyList<CatalogueEntry> Entries => Catalogue.Parse(ReadPacked(Catalogue.FileName)).Entries;

    /// <summary>
    /// Slashes and ordinal order make the list the same on each platform, so tests can compare it
    /// directly. Capitals sort before small letters.
    /// </summary>
    public IEnumerable<string> PackedFiles => Directory.GetFiles(Packed, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Packed, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// Throws if the id is missing or listed twice, so a lookup also checks that it is unique.
    /// </summary>
    public CatalogueEntry this[string id] => Entries.Single(entry => entry.Id == id);

    public string PathOf(string file) => Path.GetFullPath(Path.Combine(_root.Path, "content", file));

    public byte[] ReadPacked(string file) => File.ReadAllBytes(Path.Combine(Packed, file));

    public void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }

    public void Draw(string name, string body, string attributes = "viewBox='0 0 10 10'") =>
        Write($"art/{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>");

    /// <summary>
    /// Creates a new packer for each run, so what one run learns reaches the next through the files
    /// on disk. Errors are left in the report for tests that expect them.
    /// </summary>
    public PackReport TryPack() => new ContentPacker(PathOf("."), Output).Pack();

    /// <returns>The number of pictures rendered.</returns>
    public int Pack()
    {
        var report = TryPack();
        Assert.Empty(report.Errors);
        return report.Rendered;
    }

    /// <summary>Plays a packed picture back as the app does.</summary>
    public SKBitmap Play(string id, int scale = 1)
    {
        // The picture's own bounds give the bitmap size: 4 by 4 at scale 2 becomes 8 by 8. The
        // caller owns the bitmap and must dispose of it.
        using var picture = SKPicture.Deserialize(ReadPacked(this[id].File));
        var bitmap = new SKBitmap((int)(picture.CullRect.Width * scale), (int)(picture.CullRect.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>A picture's pixels as rows of letters: solid R, G or B, lower case if translucent, or a dot.</summary>
    public string Sketch(string id, int scale = 1)
    {
        // Rows are joined by spaces, so a solid red picture of 2 by 2 pixels reads "RR RR".
        using var bitmap = Play(id, scale);
        return string.Join(' ', bitmap.Pixels.Select(Letter).Chunk(bitmap.Width).Select(row => new string(row)));
    }

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Both stops have the same colour, so the gradient fills the square evenly. If two pictures
    /// mixed up their shared ids, one would come out in the other's colour.
    /// </summary>
    private static string GradientSquare(string colour) =>
        $"<defs><linearGradient id='a'><stop stop-color='{colour}'/><stop offset='1' stop-color='{colour}'/>"
        + "</linearGradient><path id='b' fill='url(#a)' d='M0 0h4v4H0z'/></defs><use xlink:href='#b'/>";

    /// <summary>
    /// Full transparency is tested first, so such a pixel is a dot whatever its colour. Red with
    /// alpha 128 gives r, and a mixed colour gives a question mark.
    /// </summary>
    private static char Letter(SKColor pixel) => (pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha) switch
    {
        (_, _, _, 0) => '.',
        (255, 0, 0, var alpha) => alpha == 255 ? 'R' : 'r',
        (0, 255, 0, var alpha) => alpha == 255 ? 'G' : 'g',
        (0, 0, 255, var alpha) => alpha == 255 ? 'B' : 'b',
        _ => '?',
    };
}
