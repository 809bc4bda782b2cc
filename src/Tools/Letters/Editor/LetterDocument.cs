using System.Text;
using Plumfeld.Data.Abc;
using Plumfeld.Engine.Flow;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>
/// The letters as the editor changes them: the records that the worksheets and the author's changes make, beside the
/// glyphs that the worksheets alone make, so that only what the author changed is kept in the worksheet of changes.
/// </summary>
public sealed class LetterDocument
{
    // Closer than this to the middle, dots are not moved on save: the same dots always save alike.
    private const float Centred = 0.51f;

    private readonly List<Glyph> _written;

    // Each letter's row in the worksheet of changes as it was last written or read.
    private readonly Dictionary<LetterData, string> _saved = [];
    private Task _saving = Task.CompletedTask;

    private LetterDocument(string content, List<Glyph> written, List<Glyph> changed)
    {
        (Content, _written, Letters) = (content, written, LetterRecords.Of(changed));
        Measured.UnionWith(Letters.letters.Where((_, index) => changed[index].Measured is not null));
        foreach (var letter in Letters.letters)
        {
            _saved[letter] = Text(RowOf(letter));
        }
    }

    public string Content { get; }

    /// <summary>Every letter, in the order of the data file; the editor changes these very records.</summary>
    public AllLettersData Letters { get; }

    /// <summary>The letters whose size was measured from their picture rather than made with it.</summary>
    public HashSet<LetterData> Measured { get; } = [];

    public string PathsFile => Path.Combine(Content, LetterSheet.Folder, PathsSheet.Title + ".csv");

    public bool HasUnsavedEdits => !Letters.letters.All(IsSaved);

    public bool IsSaving => !_saving.IsCompleted;

    /// <exception cref="ToolException">A worksheet has a mistake.</exception>
    public static LetterDocument Open(string content)
    {
        var (document, icons) = (LetterMaker.Document(content), LetterIcons.Read(content));
        return new LetterDocument(content, LetterSheet.Written(document, icons), LetterSheet.Read(document, icons));
    }

    /// <summary>The glyph as the letter now stands: the author's dots, where they differ from the worksheet's.</summary>
    public Glyph GlyphOf(LetterData letter)
    {
        var written = WrittenOf(letter);
        var strokes = Strokes(letter);
        return Same(strokes, LetterRecords.Record(written)) || strokes.Count == 0
            ? written
            : written.With(new PathRow(letter.letterString, letter.language, strokes));
    }

    public Glyph WrittenOf(LetterData letter) => _written[Letters.letters.IndexOf(letter)];

    /// <summary>
    /// Writes the worksheet of changes, then makes the data file and the pictures again, on a worker, and takes the
    /// records that they were made into. A file that would come out the same is not written, nor an empty worksheet
    /// that was not there. A save begins once the one before it has ended, so that two never write the same files.
    /// </summary>
    /// <param name="drawing">The letter whose stroke is being drawn when the save ends, if any.</param>
    /// <returns>How many files it changed.</returns>
    /// <exception cref="ToolException">A worksheet has a mistake.</exception>
    public Task<int> Save(Workers workers, Func<LetterData?> drawing)
    {
        var save = After(_saving, workers, drawing);
        _saving = save;
        return save;
    }

    private async Task<int> After(Task before, Workers workers, Func<LetterData?> drawing)
    {
        // The save before reports its own mistake to whoever started it.
        await before.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        var (rows, file, content) = (Letters.letters.Select(RowOf).ToList(), PathsFile, Content);
        var made = await workers.Run(() => Make(content, file, PathsSheet.Write(rows)));
        return Take(rows, made, drawing());
    }

    private static (List<Glyph> Glyphs, int Changed) Make(string content, string file, string text)
    {
        var changed = (text != PathsSheet.Write([]) || File.Exists(file))
            && AtomicFile.Write(file, Encoding.UTF8.GetBytes(text)) ? 1 : 0;
        var made = LetterMaker.Make(content);
        return (made.Glyphs, changed + made.Changed);
    }

    // A letter edited while the save ran keeps its edits, and they stay unsaved; so does the one being drawn, whose
    // stroke is drawn around the dots as they stand.
    private int Take(List<PathRow> rows, (List<Glyph> Glyphs, int Changed) saved, LetterData? drawing)
    {
        var made = saved.Glyphs;
        var records = LetterRecords.Of(made).letters;
        for (var index = 0; index < Letters.letters.Count; index++)
        {
            var (letter, record) = (Letters.letters[index], records[index]);
            _saved[letter] = Text(rows[index]);
            if (letter == drawing || !IsSaved(letter))
            {
                continue;
            }

            letter.paintStages = record.paintStages;
            (letter.letterTextureSize, letter.brushSize, letter.offsetY) =
                (record.letterTextureSize, record.brushSize, record.offsetY);
            if (made[index].Measured is null)
            {
                Measured.Remove(letter);
            }
            else
            {
                Measured.Add(letter);
            }
        }

        return saved.Changed;
    }

    private bool IsSaved(LetterData letter) => Text(RowOf(letter)) == _saved[letter];

    private static string Text(PathRow row) => PathsSheet.Write([row]);

    private PathRow RowOf(LetterData letter)
    {
        var written = WrittenOf(letter);
        var strokes = Strokes(letter);
        var (drawn, shift) = Same(strokes, LetterRecords.Record(written)) ? (null, Vector2.Zero) : Middled(strokes);
        var glyph = drawn is null ? written : written.With(new PathRow(letter.letterString, letter.language, drawn));
        var made = LetterRecords.Record(glyph);
        var offset = letter.offsetY + shift.Y;
        return new PathRow(
            letter.letterString,
            letter.language,
            drawn,
            letter.brushSize != made.brushSize ? letter.brushSize : null,
            offset != made.offsetY ? offset : null,
            Measured.Contains(letter) && letter.letterTextureSize != made.letterTextureSize ? letter.letterTextureSize : null);
    }

    // A stroke without dots cannot be traced, and is not kept.
    private static List<IReadOnlyList<Vector2>> Strokes(LetterData letter) =>
        [.. letter.paintStages.Where(stage => stage.points.Count > 0).Select(stage => stage.points)];

    private static bool Same(List<IReadOnlyList<Vector2>> strokes, LetterData made) =>
        strokes.Count == made.paintStages.Count
        && strokes.Zip(made.paintStages).All(pair => pair.First.SequenceEqual(pair.Second.points));

    /// <summary>
    /// The dots moved by whole units so that their middle is the picture's: the picture is made around their origin,
    /// and stays as small as the letter. The letter's offset takes up the move, so it stays where it was shown.
    /// </summary>
    private static (List<IReadOnlyList<Vector2>>? Strokes, Vector2 Shift) Middled(List<IReadOnlyList<Vector2>> strokes)
    {
        if (strokes.Count == 0)
        {
            return (null, Vector2.Zero);
        }

        var dots = strokes.SelectMany(stroke => stroke).ToList();
        var middle = (new Vector2(dots.Min(dot => dot.X), dots.Min(dot => dot.Y))
            + new Vector2(dots.Max(dot => dot.X), dots.Max(dot => dot.Y))) / 2;
        var shift = new Vector2(Whole(middle.X), Whole(middle.Y));
        return ([.. strokes.Select(stroke => (IReadOnlyList<Vector2>)[.. stroke.Select(dot => LetterRecords.Rounded(dot - shift))])],
            shift);

        static float Whole(float value) => MathF.Abs(value) <= Centred ? 0 : MathF.Round(value);
    }
}
