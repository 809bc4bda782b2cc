/*
 * Finds the source file behind a cue's piece name, and lists the piece files that a cue sheet
 * draws on, so that callers can tell what a sheet depends on.
 */
namespace Plumfeld.Tools.Sounds;

/// <summary>The sources in <c>scores/pieces/</c>, which cue sheets share and which make no Ogg of their own.</summary>
public sealed class Pieces(string content)
{
    /// <summary>
    /// The order decides when a name exists twice: a .call is taken before a .score. Cue sheets are
    /// not listed, so one sheet cannot play another.
    /// </summary>
    private static readonly string[] Extensions = [Call.Extension, Recipe.Extension, Score.Extension];

    private readonly string _folder = Path.Combine(content, "scores", "pieces");

    public bool Contains(string file) =>
        file.StartsWith(_folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    public string FileOf(Cue cue) =>
        Extensions.Select(extension => Path.Combine(_folder, cue.Piece + extension)).FirstOrDefault(File.Exists)
        ?? throw cue.Line.Error($"there is no piece '{cue.Piece}'");

    public IEnumerable<string> UsedBy(string source) => Path.GetExtension(source) == CueSheet.Extension
        ? CueSheet.Parse(source, File.ReadAllText(source)).Cues.Select(FileOf).Distinct()
        : [];
}
