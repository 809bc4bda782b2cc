using System.Text;
using Plumfeld.Engine.Content;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Plumfeld.Engine.Text;

/// <summary>A typeface with the shaper that turns text into its glyphs.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private const float ShapingSize = 100;

    private readonly SKFont _font = new(typeface, ShapingSize);
    private readonly SKShaper _shaper = new(typeface);

    public bool Has(Rune character) => _font.ContainsGlyph(character.Value);

    public Glyphs Shape(string text)
    {
        var shaped = _shaper.Shape(text, _font);
        return new Glyphs(
            typeface,
            [.. shaped.Codepoints.Select(glyph => (ushort)glyph)],
            [.. shaped.Points.Select(point => (Vector2)point / ShapingSize)],
            shaped.Width / ShapingSize);
    }
}

/// <summary>The fonts of the content, each loaded when a text first needs it.</summary>
public sealed class Fonts
{
    private readonly ContentStore _content;
    private readonly Dictionary<string, Face?> _faces = [];

    internal Fonts(ContentStore content) => _content = content;

    /// <summary>The ids of the fonts to try, in order, for a character that a text's own font lacks.</summary>
    public IReadOnlyList<string> Fallbacks { get; set; } = [];

    /// <summary>The picture id behind each name that a text may use in <c>&lt;sprite name=…&gt;</c>.</summary>
    public Dictionary<string, string> InlineSprites { get; } = [];

    public bool CanShow(string font, Rune character) => FaceFor(font, character) is not null;

    internal Face? FaceFor(string font, Rune character) => Load(font) is { } own && own.Has(character)
        ? own
        : Fallbacks.Select(Load).FirstOrDefault(face => face?.Has(character) == true);

    internal Sprite InlineSprite(string name) => _content.Picture(InlineSprites.GetValueOrDefault(name, name));

    private Face? Load(string id)
    {
        if (!_faces.TryGetValue(id, out var face))
        {
            _faces[id] = face = _content.ReadAtHand(id, file => new Face(
                SKTypeface.FromFile(file) ?? throw new InvalidDataException("It is missing or not a font.")));
        }

        return face;
    }
}
