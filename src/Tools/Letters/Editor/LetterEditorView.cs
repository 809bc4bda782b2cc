/*
 * Builds the letter editor's screen and ties its controls to a LetterEditorUI, which holds the
 * selection and changes the letters. Input goes from a control to the controller, whose events
 * come back to the handlers set in Bind and repaint the dropdowns, sliders, stroke list and
 * picture. Writing that state back into a dropdown must not count as a new choice, so both
 * directions share the flag _isFilling. The constructor makes the drawer, then the controller,
 * then the handlers; OnStart comes after them and chooses the first letter, which fills the screen
 * through those events.
 */
using System.Globalization;
using Plumfeld.Data.Abc;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Tools.Windows;
using SkiaSharp;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>
/// The letter editor's screen: the letter and its strokes on the left, the drawing modes and the file's actions
/// along the top, and the letter's picture in the middle, with the dots of the stroke being drawn over it.
/// </summary>
public sealed class LetterEditorView : Node, IEditor
{
    /// <summary>A capital's middle lies this far over its baseline, in the game's units.</summary>
    private const float CapitalHalf = 300;

    /// <summary>Room around the largest letter, for strokes that reach further than the letter does now.</summary>
    private const float Margin = 1.3f;

    /// <summary>
    /// The brush dot's side at scale 1. Scaled by the brush size, 0.5 to 6, it is shown 12 to 144
    /// units across. The slider gives up six of these, 144, and the dot's holder takes five, 120,
    /// which leaves 24 over in their row.
    /// </summary>
    private const float BrushPreview = 24;

    private readonly ToolScreen _screen = new("LetterEditor");
    private readonly ToolDropdown _languages = new("Language", 170);
    private readonly ToolDropdown _categories = new("Category", 200);
    private readonly ToolDropdown _letters = new("Letter", 170);
    private readonly ToolSlider _brush = new("Brush", 0.5f, 6, 0.05f, width: ToolLook.SideWidth - 2 * ToolLook.Inset - BrushPreview * 6);
    private readonly ToolSlider _offset = new("Offset", -400, 400, 1, "0", ToolLook.SideWidth - 2 * ToolLook.Inset);
    private readonly Box _brushImage = new(ToolLook.Ink, Box.Round);
    private readonly EntryList _strokes = new("Strokes");
    /// <summary>
    /// A choice's place in the row is cast straight to a DrawMode and back, so these names must
    /// stay in the order of the enum's values.
    /// </summary>
    private readonly ChoiceRow _modes = new(["Points", "Line", "Cursor"], (int)CanvasPathDrawer.DrawMode.Cursor);
    private readonly Label _readout = new(ToolLook.Caption) { Name = "Readout" };
    private readonly DrawArea _area = new("Canvas") { Background = ToolLook.Panel };
    private readonly Image _letterImage = new() { Name = "LetterImage", Fit = ImageFit.Stretch, IgnoresTaps = true };
    private readonly Box _baseline = new(ToolLook.HoverLine) { IgnoresTaps = true };
    private readonly Box _capLine = new(ToolLook.Line) { IgnoresTaps = true };
    /// <summary>
    /// Paints nothing: it carries the last point pressed, dragged to or released, for the readout
    /// to write out.
    /// </summary>
    private readonly Box _pointer = new(SKColors.Transparent) { Name = "Pointer", IgnoresTaps = true };
    private readonly ToolButton _save;
    private readonly CanvasPathDrawer _drawer;
    private readonly LetterEditorUI _ui;
    /// <summary>
    /// True while the controller's state is written into the dropdowns; Quietly then drops their
    /// Changed events.
    /// </summary>
    private bool _isFilling;

    /// <param name="levels">The tracing game's levels, among which the test play puts its own.</param>
    public LetterEditorView(LetterDocument document, LevelsData levels)
    {
        Name = "LetterEditorView";
        this.Fill();
        // Made before the controller, whose constructor subscribes to the drawer's PathStored.
        _drawer = new CanvasPathDrawer(_area) { MarkerColour = ToolLook.Accent }.Fill();
        _ui = new LetterEditorUI(document, _drawer, levels);
        _save = new ToolButton("Save", () => Run(Save), isAccent: true);

        // The play traces the letters as they stand in the editor, saved or not.
        _ui.TestPlayRequested += (level, letter) =>
            TestPlay.OfLetters(levels, document.Letters, level, letter.language).Start(Stage);

        // The largest width and the largest height may come from different letters: 400 by 700 and
        // 600 by 500 give 600 by 700, and so a square of 700 × 1.3 = 910.
        var largest = document.Letters.letters.Aggregate(Vector2.Zero, (most, letter) => Vector2.Max(most, letter.letterTextureSize));
        _area.SpaceSize = new Vector2(MathF.Max(largest.X, largest.Y) * Margin);
        _area.Surface.Add(_baseline.Sized(_area.SpaceSize.Value.X, 3));
        _area.Surface.Add(_capLine.Sized(_area.SpaceSize.Value.X, 3));
        _area.Surface.Add(_letterImage);
        _area.Surface.Add(_drawer);
        _drawer.Add(_pointer);
        _area.Pressed += Follow;
        _area.Dragged += Follow;
        _area.Released += Follow;

        Add(_screen);
        BuildToolbar();
        BuildSide();
        _screen.Work.Add(_area.Fill());
        Bind();
    }

    public LetterEditorUI Controller => _ui;

    public CanvasPathDrawer Drawer => _drawer;

    public StatusLine Status => _screen.Status;

    public bool HasUnsavedEdits => _ui.Document.HasUnsavedEdits;

    /// <summary>
    /// Saves on a worker, after any save still running. The Save button rests until the last has ended; Ctrl+S and
    /// closing save again after them.
    /// </summary>
    public async Task<bool> Save()
    {
        _save.IsEnabled = false;
        Status.Show("Saving…");
        try
        {
            Status.Show(Saved(await _ui.SaveData(Stage.Workers)));
            return true;
        }
        catch (ToolException error)
        {
            // Only a ToolException becomes a false result; any other exception goes on to the
            // caller, after the button is set below.
            Status.ShowError(error.Message);
            return false;
        }
        finally
        {
            _save.IsEnabled = !_ui.Document.IsSaving;
        }
    }

    protected override void OnStart()
    {
        _drawer.SetDrawMode(CanvasPathDrawer.DrawMode.Cursor);
        // Choosing language 0 goes on to category 0, its first letter and that letter's first
        // stroke, each raising events that Bind must already be listening to.
        _ui.Start();
    }

    private void BuildToolbar()
    {
        var toolbar = _screen.Toolbar;
        toolbar.Add(_modes);
        toolbar.Add(new ToolButton("Clear", _drawer.ClearPoints));
        toolbar.Add(new ToolButton("Keep dots", _drawer.SavePoints));
        toolbar.Add(new ToolButton("Straighten", () =>
        {
            // Changes the points the drawer holds; they are then read back and given to SetPath,
            // the call by which the controller loads a chosen stroke.
            _drawer.AlignToLine();
            _drawer.SetPath(_drawer.GetPathPoints());
        }));
        toolbar.Add(new ToolButton("Measure", () => Guarded(Measure)));
        // The returned level is not needed here, as the play starts from TestPlayRequested. With
        // no letter chosen that event is not raised and nothing starts.
        toolbar.Add(new ToolButton("Test", () => _ui.PlayTestLetter()));
        toolbar.Add(_save);
    }

    private void BuildSide()
    {
        var side = _screen.Side;
        side.Add(new Label(ToolLook.Heading, "Letter"));
        side.Add(new Row(ToolLook.Gap) { _languages, _categories, _letters });
        side.Add(new Row(ToolLook.Gap) { _brush, new Node().Sized(BrushPreview * 5, ToolLook.ControlHeight).With(_brushImage.Sized(BrushPreview)) });
        side.Add(_offset);
        side.Add(new Row(ToolLook.Gap) { new Label(ToolLook.Heading, "Strokes"), new ToolButton("Add stroke", _ui.AddNewPath) });
        side.Add(_strokes);
        side.Add(_readout);
        Add(new PositionHelper(_readout, _pointer, PositionType.Local));
    }

    private void Bind()
    {
        // Filled before Changed has a handler, so that filling them chooses nothing in the
        // controller.
        _languages.Options = [.. _ui.Languages];
        _categories.Options = [.. _ui.Categories];
        _languages.Changed += index => Quietly(() => _ui.OnLanguageSelected(index));
        _categories.Changed += index => Quietly(() => _ui.OnCategorySelected(index));
        _letters.Changed += index => Quietly(() => _ui.OnLetterSelected(index));
        _brush.Changed += value =>
        {
            _ui.OnBrushSizeChanged(value);
            // The controller raises no LetterShown for a new brush size, so the dot is scaled here
            // as well as in Show.
            _brushImage.Scale = new Vector2(value);
        };
        _offset.Changed += _ui.OnOffsetChanged;
        _strokes.EntrySelected += _ui.SelectPath;
        _strokes.EntryDeleted += _ui.RemovePath;
        _modes.Chosen += index => _drawer.SetDrawMode((CanvasPathDrawer.DrawMode)index);
        _drawer.ModeChanged += mode => _modes.SetWithoutNotify((int)mode);

        _ui.LettersListed += letters =>
        {
            // A new language puts the category back to 0, so both dropdowns are set to match.
            // Unflagged, a Changed from them would start the choice over from within itself.
            _isFilling = true;
            (_languages.Value, _categories.Value) = (_ui.SelectedLanguageIndex, _ui.SelectedCategoryIndex);
            _letters.Options = [.. letters];
            _isFilling = false;
        };
        _ui.LetterShown += Show;
        _ui.PictureShown += picture => _letterImage.Sprite = picture;
        // Strokes are named by their place, so those after a removed one move down a number.
        _ui.StrokesListed += count => _strokes.SetEntries(Enumerable.Range(1, count)
            .Select(number => $"Stroke {number.ToString(CultureInfo.InvariantCulture)}"));
        _ui.StrokeSelected += index =>
        {
            _strokes.SelectedIndex = index;
            Status.Show($"Stroke {index + 1} of '{_ui.SelectedLetter?.letterString}'");
        };
    }

    private void Follow(Vector2 point) => _pointer.LocalPosition = point;

    private void Quietly(Action choose)
    {
        if (!_isFilling)
        {
            choose();
        }
    }

    private void Show(LetterData letter)
    {
        _isFilling = true;
        // Show also runs when a stroke or the offset changes. A choice let through here would load
        // the letter again and jump back to its first stroke.
        _letters.Value = _ui.SelectedLetterIndex;
        _isFilling = false;
        _brush.SetWithoutNotify(letter.brushSize);
        _brushImage.Scale = new Vector2(letter.brushSize);
        // An offset change itself leads here through LetterShown, so notifying again would go
        // round in a circle.
        _offset.SetWithoutNotify(letter.offsetY);
        _letterImage.Sized(letter.letterTextureSize.X, letter.letterTextureSize.Y);

        // The lines where a capital shown beside this letter would stand and reach up to.
        _baseline.At(Anchor.Centre, 0, -letter.offsetY - CapitalHalf);
        // With an offset of -100 the letter's middle is 200 over its baseline, so the baseline
        // lies at 100 - 300 = -200 and the capital's top at 100 + 300 = 400.
        _capLine.At(Anchor.Centre, 0, -letter.offsetY + CapitalHalf);
    }

    private static string Saved(int changed) =>
        $"Saved the author's changes, the letters' data and their pictures: {MakeLettersCommand.Files(changed)} changed";

    private async Task Measure()
    {
        Status.Show("Measuring every letter's picture…");
        // Goes through the whole document, not just the listed letters, then raises LetterShown so
        // that the chosen picture takes its new size.
        var changed = await _ui.UpdateAllLettersSize(Stage.Workers);
        Status.Show($"Measured every letter: {changed.ToString(CultureInfo.InvariantCulture)} changed size");
    }

    // A mistake in a worksheet is the author's to mend, and is said on the status line.
    private void Guarded(Func<Task> work) => Run(async () =>
    {
        try
        {
            // Awaited inside the try, so that a ToolException thrown after the work has first
            // yielded is caught too.
            await work();
        }
        catch (ToolException error)
        {
            Status.ShowError(error.Message);
        }
    });
}
