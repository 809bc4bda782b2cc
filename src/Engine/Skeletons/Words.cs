using System.Globalization;
using Plumfeld.Engine.Content;

namespace Plumfeld.Engine.Skeletons;

/// <summary>The words of one line of a rig or of its clips, taken from the left.</summary>
internal sealed class Words(string file, int number, string[] words)
{
    private int _taken;

    /// <summary>The word that is taken next, if any is left.</summary>
    public string? Next => _taken < words.Length ? words[_taken] : null;

    /// <summary>The lines that say something. A # starts a comment.</summary>
    public static List<Words> LinesOf(string file, string text) =>
    [
        .. text.Split('\n')
            .Select(line => line.Split('#')[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            .Select((words, index) => new Words(file, index + 1, words))
            .Where(line => line.Next is not null),
    ];

    public string Take() => Next is null ? throw Fault("The line ends too soon.") : words[_taken++];

    /// <summary>Takes the next word only if it is this one.</summary>
    public bool Take(string word) => Next == word && Take() == word;

    public float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Fault($"'{text}' is not a number.");

    /// <summary>Reads "x,y", or one number for both.</summary>
    public Vector2 Pair(string text) =>
        text.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y)) : new Vector2(Number(text));

    public int IndexOf(string bone, List<string> bones) =>
        bones.IndexOf(bone) is >= 0 and var index ? index : throw Fault($"There is no bone '{bone}'.");

    public ContentException Fault(string message) => new($"{file}, line {number}: {message}");
}
