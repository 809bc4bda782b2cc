namespace Plumfeld.Tools.Letters;

/// <summary>The stroke picture and the mask picture of a letter, each cut to the fat letter's own size.</summary>
internal static class LetterPictures
{
    public const string Folder = "art/letters";

    private const string Cream = "#FFF3D6";

    public static IEnumerable<(string File, string Svg)> Of(Glyph glyph)
    {
        var (size, centre) = (glyph.Size, glyph.Centre);
        var (x, y) = ((size.X / 2) - centre.X, (size.Y / 2) + centre.Y);
        string Name(string kind) => $"{Folder}/{glyph.Id}_{kind}_{glyph.Category}_{glyph.Language}.svg".ToLowerInvariant();
        yield return (Name("stroke"), Svg.Open(size.X, size.Y) + Svg.Letter(glyph, x, y, 1, Cream, guides: true) + Svg.Close);
        yield return (Name("black"),
            Svg.Open(size.X, size.Y) + Svg.Mask(glyph, x, y) + Svg.Close);
    }
}
