using System.Text;
using System.Text.RegularExpressions;

namespace Plumfeld.Engine.Text;

/// <summary>Cuts a text where a line may break, and shapes the pieces in the fonts that have their letters.</summary>
internal static partial class WordSplitter
{
    private const string Tag = "<sprite name=[\\w-]+>";
    private const string Ideograph = "[\u3040-\u30FF\u3400-\u9FFF]";
    private const string Opening = "[“‘（《「]";
    private const string Closing = "[，。！？、：；…”’）》」]";
    private const string Letter = $"(?!{Opening}*{Ideograph})[^ \n]";
    private const string Hyphen = @"(?<=\p{L}{3})-(?=\p{L}{3})";

    public static List<Word> Split(string text, TextStyle style, Fonts fonts) =>
    [
        .. Words().Matches(text).Where(match => match.Length > 0).Select(match => new Word(
            Shape(match.Groups["word"].Value, style, fonts),
            Shape(match.Groups["space"].Value, style, fonts).Sum(run => run.Width),
            match.Groups["end"].Success)),
    ];

    private static List<Run> Shape(string word, TextStyle style, Fonts fonts)
    {
        var runs = new List<Run>();
        var pieces = style.IsLiteral ? [word] : SpriteTag().Split(word);
        for (var i = 0; i < pieces.Length; i++)
        {
            // Splitting at a tag leaves its name at every odd place.
            runs.AddRange(i % 2 == 1
                ? [new InlineSprite(fonts.InlineSprite(pieces[i]))]
                : Letters(pieces[i], style, fonts));
        }

        return runs;
    }

    // A character that no font has is left out: a gap is kinder than a box.
    private static IEnumerable<Run> Letters(string text, TextStyle style, Fonts fonts)
    {
        var letters = text.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune))
            .Select(rune => (Rune: rune, Face: fonts.FaceFor(style.Font, rune)))
            .ToList();
        for (int start = 0, length; start < letters.Count; start += length)
        {
            var face = letters[start].Face;
            var run = letters.Skip(start).TakeWhile(letter => letter.Face == face).ToList();
            length = run.Count;
            if (face is not null)
            {
                yield return face.Shape(string.Concat(run.Select(letter => letter.Rune)));
            }
        }
    }

    // A word is one ideograph with its punctuation, or all up to a space, an ideograph or an inner hyphen.
    [GeneratedRegex(
        $"(?<word>{Opening}*{Ideograph}{Closing}*|(?>{Tag}|{Letter})*?{Hyphen}|(?:{Tag}|{Letter})*)"
        + "(?<space> *)(?<end>\\n)?")]
    private static partial Regex Words();

    [GeneratedRegex("<sprite name=([\\w-]+)>")]
    private static partial Regex SpriteTag();
}
