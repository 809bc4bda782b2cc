using System.Text.RegularExpressions;
using Plumfeld.Data.Catalogue;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Narration;

/// <summary>
/// Texts to be spoken, the clips made of them in their own folder, and the stamps that tie them: the pages of the
/// library's sheet, or the phrases of the games.
/// </summary>
public sealed partial class NarrationLibrary
{
    public const string Pages = "PoemsTexts";

    private const string AudioColumn = "audio_";
    private const string PaceColumn = "pace";

    private readonly string _content;
    private readonly string _sheet;
    private readonly string _narration;
    private readonly string _stampFile;
    private readonly Func<List<Take>> _readTakes;
    private List<Take>? _takes;

    /// <summary>The pages of the library, read aloud into <c>sound/narration/</c>.</summary>
    public NarrationLibrary(string content)
    {
        (_content, _sheet, _narration) = (content, Path.Combine(content, "sheets", "library"), Path.Combine(content, "sound", "narration"));
        _stampFile = Path.Combine(_sheet, "narration-stamps.txt");
        _readTakes = ReadTakes;
    }

    private NarrationLibrary(string content, string sheet, string clips, Func<NarrationLibrary, List<Take>> readTakes)
    {
        (_content, _sheet, _narration) = (content, Path.Combine(content, "sheets", sheet), Path.Combine(content, "sound", clips));
        _stampFile = Path.Combine(_sheet, "phrase-stamps.txt");
        _readTakes = () => readTakes(this);
    }

    private string StampFile => _stampFile;

    /// <summary>The clips that the pages ask for: one for each text that has an audio id.</summary>
    public IReadOnlyList<Take> Takes => _takes ??= _readTakes();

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

    /// <summary>
    /// The phrases that the games speak, from every worksheet of <c>sheets/phrases/</c>: an <c>id</c> column and one
    /// of text for each language with a voice, each text recorded into <c>sound/phrases/</c> as the id and the
    /// language code. A <c>pace</c> column may slow a row down, as for a lone letter that would be over too soon.
    /// </summary>
    public static NarrationLibrary Phrases(string content) => new(content, "phrases", "phrases", library => library.ReadPhrases());

    private List<Take> ReadPhrases()
    {
        if (!Directory.Exists(_sheet))
        {
            return [];
        }

        var takes = new List<Take>();

        // A game's phrases may have a worksheet of their own, but all of them share one folder of clips.
        var ids = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var sheet in ReadSheet().Worksheets.OrderBy(sheet => sheet.Title, StringComparer.Ordinal))
        {
            foreach (var row in sheet.Rows("id"))
            {
                if (!ids.Add(row.Text("id")))
                {
                    throw row.Error("id", "another row of the phrases has this id");
                }

                var pace = sheet.Columns.Contains(PaceColumn) ? PaceOf(row) : Clip.UsualPace;
                foreach (var language in sheet.Columns.Where(column => column is not ("id" or PaceColumn)))
                {
                    if (Speaker.For(language) is null)
                    {
                        throw row.Error(language, "there is no voice for this language");
                    }

                    if (row.Text(language) is { Length: > 0 } text)
                    {
                        takes.Add(new Take(new Clip(language, row.Text("id") + language, text, pace)));
                    }
                }
            }
        }

        return takes;
    }

    private static int PaceOf(SheetRow row) => row.Text(PaceColumn) == "" ? Clip.UsualPace
        : row.Int(PaceColumn) is >= Clip.SlowestPace and <= Clip.QuickestPace and var pace ? pace
        : throw row.Error(PaceColumn, $"expected a pace from {Clip.SlowestPace} to {Clip.QuickestPace} percent, not '{row.Text(PaceColumn)}'");

    private Workbook ReadSheet() => Directory.Exists(_sheet)
        ? Workbook.Read(_sheet, _content)
        : throw new ToolException($"{_sheet}: no such folder; name the content folder with --content");

    private List<Take> ReadTakes()
    {
        // Read as the import reads it, so that the clips made here are the ones that the library asks for.
        var library = PoemDownloadManager.Read(ReadSheet());
        var takes = new List<Take>();

        // The pack keeps a clip under its bare audio id, so no two clips may share one, in whatever languages.
        var audioIds = new HashSet<string>();
        foreach (var book in library.PoemsList.Values)
        {
            foreach (var page in book.PoemPages)
            {
                foreach (var (language, audioId) in page.PoemAudioIdDictionary)
                {
                    if (ReadClip(book, page, language, audioId) is not { } clip)
                    {
                        continue;
                    }

                    if (!audioIds.Add(audioId))
                    {
                        throw Expected(book, page, "an audio id that no other clip uses", language, audioId);
                    }

                    takes.Add(new Take(clip));
                }
            }
        }

        return takes;
    }

    /// <summary>The page's clip in <paramref name="language"/>, unless it has no words there to read.</summary>
    private Clip? ReadClip(PoemData book, PoemPageData page, string language, string audioId)
    {
        var text = page.PoemTranslationTextDictionary.GetValueOrDefault(language, "");
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (!AudioId().IsMatch(audioId))
        {
            throw Expected(book, page, "an audio id of lower-case letters, digits and dashes", language, audioId);
        }

        return Speaker.For(language) is null
            ? throw Expected(book, page, $"no audio id, as there is no voice for '{language}'", language, audioId)
            : new Clip(language, audioId, text);
    }

    // The records keep no row numbers, so the cell is named by its book and page, as the author numbered them.
    private ToolException Expected(PoemData book, PoemPageData page, string what, string language, string audioId) =>
        new($"{_sheet}: worksheet '{Pages}', book '{book.PoemId}', page {page.PageId}, "
            + $"column '{AudioColumn}{language}': expected {what}, not '{audioId}'");

    private string OggOf(Take take) => Path.Combine(_narration, take.Clip.Language, $"{take.Clip.AudioId}.ogg");

    private bool IsFresh(Take take, HashSet<string> stamps) => stamps.Contains(take.Stamp) && File.Exists(OggOf(take));

    private HashSet<string> ReadStamps() => File.Exists(StampFile) ? [.. File.ReadLines(StampFile)] : [];

    private void SaveStamps(HashSet<string> stamps)
    {
        // A content folder without phrases has nothing to stamp.
        if (Directory.Exists(_sheet))
        {
            File.WriteAllText(
                StampFile, string.Concat(Takes.Where(take => IsFresh(take, stamps)).Select(take => $"{take.Stamp}\n")));
        }
    }

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex AudioId();
}
