using System.Text.RegularExpressions;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Narration;

/// <summary>The pages of the library's sheet, their narration in <c>sound/narration/</c>, and the stamps that tie
/// them.</summary>
public sealed partial class NarrationLibrary(string content)
{
    public const string Pages = "PoemsTexts";

    private const string KeyColumn = "page_id", TextColumn = "lang_", AudioColumn = "audio_";

    private readonly string _sheet = Path.Combine(content, "sheets", "library");
    private readonly string _narration = Path.Combine(content, "sound", "narration");
    private List<Take>? _takes;

    private string StampFile => Path.Combine(_sheet, "narration-stamps.txt");

    /// <summary>The clips that the pages ask for: one for each text that has an audio id.</summary>
    public IReadOnlyList<Take> Takes => _takes ??= ReadTakes();

    /// <summary>Calls <paramref name="record"/> with each new or changed clip and the Ogg to make of it.</summary>
    public void Update(Action<Take, string> record)
    {
        var stamps = ReadStamps();
        foreach (var take in Takes.Where(take => !IsFresh(take, stamps)))
        {
            record(take, OggOf(take));
            stamps.Add(take.Stamp);

            // Saved at once, so that a failure further on does not undo this one's work.
            SaveStamps(stamps);
        }
    }

    /// <summary>The Oggs in <c>sound/narration/</c> that no page asks for.</summary>
    public List<string> Unasked()
    {
        var asked = Takes.Select(OggOf).ToHashSet();
        return Directory.Exists(_narration)
            ? [.. Directory.EnumerateFiles(_narration, "*.ogg", SearchOption.AllDirectories)
                .Where(ogg => !asked.Contains(ogg))
                .Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>Deletes the Oggs that no page asks for, and forgets their stamps.</summary>
    public List<string> Prune()
    {
        var unasked = Unasked();
        unasked.ForEach(File.Delete);
        SaveStamps(ReadStamps());
        return unasked;
    }

    private List<Take> ReadTakes()
    {
        if (!Directory.Exists(_sheet))
        {
            throw new ToolException($"{_sheet}: no such folder; name the content folder with --content");
        }

        var pages = Workbook.Read(_sheet, content)[Pages];
        var languages = pages.Columns
            .Where(column => column.StartsWith(TextColumn, StringComparison.Ordinal))
            .Select(column => column[TextColumn.Length..])
            .Where(language => pages.Columns.Contains(AudioColumn + language))
            .ToList();
        var takes = new List<Take>();
        foreach (var row in pages.Rows(KeyColumn))
        {
            foreach (var language in languages)
            {
                if (ReadClip(row, language) is { } clip)
                {
                    takes.Add(takes.Any(take => take.Clip.Name == clip.Name)
                        ? throw row.Expected("an audio id that no other page uses", AudioColumn + language)
                        : new Take(clip));
                }
            }
        }

        return takes;
    }

    private static Clip? ReadClip(SheetRow row, string language)
    {
        var (text, audioId) = (row.Text(TextColumn + language).Trim(), row.Text(AudioColumn + language).Trim());
        return (text, audioId) switch
        {
            ("", _) or (_, "") => null,
            _ when !AudioId().IsMatch(audioId) =>
                throw row.Expected("an audio id of lower-case letters, digits and dashes", AudioColumn + language),
            _ when Speaker.For(language) is null =>
                throw row.Expected($"no audio id, as there is no voice for '{language}'", AudioColumn + language),
            _ => new Clip(language, audioId, text),
        };
    }

    private string OggOf(Take take) => Path.Combine(_narration, take.Clip.Language, $"{take.Clip.AudioId}.ogg");

    private bool IsFresh(Take take, HashSet<string> stamps) => stamps.Contains(take.Stamp) && File.Exists(OggOf(take));

    private HashSet<string> ReadStamps() => File.Exists(StampFile) ? [.. File.ReadLines(StampFile)] : [];

    private void SaveStamps(HashSet<string> stamps) => File.WriteAllText(
        StampFile,
        string.Concat(Takes.Where(take => IsFresh(take, stamps)).Select(take => $"{take.Stamp}\n")));

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex AudioId();
}
