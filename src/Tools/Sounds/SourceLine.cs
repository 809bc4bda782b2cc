using System.Globalization;

namespace Plumfeld.Tools.Sounds;

/// <summary>The words of one line of a source, and its place as <c>file:line</c>.</summary>
public sealed record SourceLine(string Place, string[] Words)
{
    /// <summary>The lines that say something. A word that begins with <c>#</c> starts a comment.</summary>
    public static IEnumerable<SourceLine> Split(string file, string text) => text.Split('\n')
        .Select((line, index) => new SourceLine($"{file}:{index + 1}", WordsOf(line)))
        .Where(line => line.Words.Length > 0);

    public ToolException Error(string message) => new($"{Place}: {message}");

    public T Number<T>(string name, string word, T least, T most) where T : INumber<T> =>
        T.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && number >= least && number <= most
            ? number
            : throw Error($"{name} must be a number from {least} to {most}, not '{word}'");

    private static string[] WordsOf(string line) =>
        [.. line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
}
