using System.Text.RegularExpressions;

namespace Plumfeld.Tools.Sounds;

/// <summary>A MIDI key, held from one tick to another.</summary>
public sealed partial class Note(int key, int start)
{
    private const string Semitones = "C D EF G A B";

    public int Key => key;

    public int Start => start;

    public int End { get; set; }

    /// <summary>The key of a name such as <c>F#4</c> or <c>Bb2</c>, or null. <c>C4</c> is middle C, key 60.</summary>
    public static int? KeyOf(string name)
    {
        if (!NamePattern().IsMatch(name))
        {
            return null;
        }

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = name[^1] - '0';
        return (octave + 1) * Semitones.Length + Semitones.IndexOf(name[0]) + accidental;
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NamePattern();
}
