using System.Globalization;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>
/// Decides what the letter editor shows: which letter of which language and category, its strokes and the one being
/// drawn, its brush and offset; and stores what the author draws into the letter's record.
/// </summary>
public sealed partial class LetterEditorUI
{
    private readonly LetterDocument _document;
    private readonly CanvasPathDrawer _canvasPathDrawer;
    private readonly LevelsData _levelsData;

    public LetterEditorUI(LetterDocument document, CanvasPathDrawer drawer, LevelsData levels)
    {
        (_document, _canvasPathDrawer, _levelsData) = (document, drawer, levels);
        drawer.PathStored += SetPathPoints;
    }

    /// <summary>The options of the letter list changed: the letters of the chosen language and category.</summary>
    public event Action<IReadOnlyList<string>>? LettersListed;

    /// <summary>A letter was chosen, or was made again: its size, brush and offset are to be shown.</summary>
    public event Action<LetterData>? LetterShown;

    public event Action<Sprite>? PictureShown;

    public event Action<int>? StrokesListed;

    public event Action<int>? StrokeSelected;

    public event Action<LevelData, LetterData>? TestPlayRequested;

    public IReadOnlyList<string> Languages => LetterSheet.Alphabets;

    public IReadOnlyList<string> Categories => LetterSheet.Categories;

    /// <summary>The letters of the chosen language and category, in the data file's order.</summary>
    public IReadOnlyList<LetterData> LettersData { get; private set; } = [];

    public int SelectedLanguageIndex { get; private set; } = -1;

    public int SelectedCategoryIndex { get; private set; } = -1;

    public int SelectedLetterIndex { get; private set; } = -1;

    public int SelectedPathIndex { get; private set; } = -1;

    public LetterData? SelectedLetter =>
        SelectedLetterIndex >= 0 && SelectedLetterIndex < LettersData.Count ? LettersData[SelectedLetterIndex] : null;

    public LetterDocument Document => _document;

    /// <summary>Opens on the first letter of the first language's first category.</summary>
    public void Start() => OnLanguageSelected(0);

    public void OnLanguageSelected(int index)
    {
        SelectedLanguageIndex = index;
        OnCategorySelected(0);
    }

    public void OnCategorySelected(int index)
    {
        var (category, language) = (Categories[index], Languages[SelectedLanguageIndex]);
        SelectedCategoryIndex = index;
        LettersData = [.. _document.Letters.letters.Where(letter => letter.language == language && letter.letterCategory == category)];
        LettersListed?.Invoke([.. LettersData.Select(letter => letter.letterString)]);
        if (LettersData.Count > 0)
        {
            OnLetterSelected(0);
        }
    }

    public void OnLetterSelected(int index)
    {
        SelectedLetterIndex = index;
        LoadLetter(index);
    }

    public void OnBrushSizeChanged(float value)
    {
        if (SelectedLetter is { } letter)
        {
            letter.brushSize = value;
        }
    }

    public void OnOffsetChanged(float value)
    {
        if (SelectedLetter is { } letter)
        {
            letter.offsetY = value;
            LetterShown?.Invoke(letter);
        }
    }

    public void AddNewPath()
    {
        if (SelectedLetter is not { } letter)
        {
            return;
        }

        letter.paintStages.Add(NewStroke(letter));
        ListStrokes(letter);
        SelectPath(letter.paintStages.Count - 1);
    }

    public void SelectPath(int index)
    {
        if (SelectedLetter is not { } letter || index < 0 || index >= letter.paintStages.Count)
        {
            return;
        }

        SelectedPathIndex = index;
        StrokeSelected?.Invoke(index);
        _canvasPathDrawer.SetPath(letter.paintStages[index].points);
    }

    /// <summary>
    /// Takes a stroke out, and goes on with the stroke numbered one under the chosen one, or else the first, which the
    /// drawer then shows.
    /// </summary>
    public void RemovePath(int index)
    {
        if (SelectedLetter is not { } letter || index < 0 || index >= letter.paintStages.Count)
        {
            return;
        }

        letter.paintStages.RemoveAt(index);
        if (letter.paintStages.Count == 0)
        {
            letter.paintStages.Add(NewStroke(letter));
        }

        Restroke(letter);
        ListStrokes(letter);

        // Always a stroke that is there, so that the next drawing cannot land in another.
        SelectPath(Math.Clamp(SelectedPathIndex - 1, 0, letter.paintStages.Count - 1));
    }

    /// <summary>The drawer's one way to store a stroke: into the chosen stroke of the chosen letter.</summary>
    public void SetPathPoints(List<Vector2> points)
    {
        if (SelectedLetter is not { } letter || SelectedPathIndex < 0 || SelectedPathIndex >= letter.paintStages.Count)
        {
            Log.Error("No stroke is chosen to store the points in.");
            return;
        }

        var stroke = letter.paintStages[SelectedPathIndex].points;
        if (stroke.SequenceEqual(points))
        {
            return;
        }

        stroke.Clear();
        stroke.AddRange(points);
        Restroke(letter);
    }

    /// <summary>
    /// Makes the data file and the pictures from the worksheets and what the author changed, once any save before
    /// it has ended. The author may go on editing meanwhile: what is edited before it ends stays, and stays unsaved.
    /// </summary>
    /// <returns>How many files it changed.</returns>
    public async Task<int> SaveData(Workers workers)
    {
        var changed = await _document.Save(workers, () => _canvasPathDrawer.IsDrawing ? SelectedLetter : null);
        ShowSaved();
        return changed;
    }

    /// <summary>A level of the chosen letter alone, in its own language, to be played in the game at once.</summary>
    public LevelData? PlayTestLetter()
    {
        if (SelectedLetter is not { } letter)
        {
            return null;
        }

        var isDigit = letter.letterCategory == "Numbers";
        var level = new LevelData
        {
            id = 1,
            lettersIdList = [letter.letterString],
            letters = letter.letterString,
            preview = "A",
            backId = "bg1",
            patternId = 1,
            cursorId = "frog",
            levelType = isDigit ? LevelType.Digit : LevelType.Letter,
            language = letter.language == "ru" ? MiniGamesLanguages.Ru : MiniGamesLanguages.En,
            category = isDigit ? LaunchParametersEnum.SingleNumbers : LaunchParametersEnum.Letters,
        };
        _levelsData.SelectedLevel = level;
        TestPlayRequested?.Invoke(level, letter);
        return level;
    }

    // Saving made the records afresh, with the dots moved to the middle of the picture made around them; a stroke
    // being drawn is left to the author.
    private void ShowSaved()
    {
        if (SelectedLetter is { } letter && !_canvasPathDrawer.IsDrawing)
        {
            var stroke = SelectedPathIndex;
            LoadLetter(SelectedLetterIndex);
            SelectPath(Math.Min(stroke, letter.paintStages.Count - 1));
        }
    }

    private void LoadLetter(int index)
    {
        if (index < 0 || index >= LettersData.Count)
        {
            return;
        }

        var letter = LettersData[index];
        _document.Letters.SelectedLetter = letter;
        if (letter.paintStages.Count == 0)
        {
            letter.paintStages.Add(NewStroke(letter));
        }

        LetterShown?.Invoke(letter);
        PictureShown?.Invoke(LetterPicture.Of(_document.GlyphOf(letter)));
        ListStrokes(letter);
        SelectedPathIndex = -1;
        SelectPath(0);
    }

    private void ListStrokes(LetterData letter) => StrokesListed?.Invoke(letter.paintStages.Count);

    // New strokes make a new picture, at the size that it is made at until it is measured again.
    private void Restroke(LetterData letter)
    {
        var glyph = _document.GlyphOf(letter);
        letter.letterTextureSize = glyph.Size;
        _document.Measured.Remove(letter);
        LetterShown?.Invoke(letter);
        PictureShown?.Invoke(LetterPicture.Of(glyph));
    }

    private static LetterPathData NewStroke(LetterData letter) =>
        new() { stageName = (letter.paintStages.Count + 1).ToString(CultureInfo.InvariantCulture) };
}
