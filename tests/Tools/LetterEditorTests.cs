/*
 * Tests the letter editor from the drawing surface up to its window. The first tests drive
 * CanvasPathDrawer, the curve and the image measuring by themselves; the later ones open a
 * LetterEditorUI on a small folder of sheets and check strokes, the test level and saving. What is
 * drawn goes into the selected stroke of the selected letter, so a test selects first and then
 * draws. A save is a task that moves on as the stage is stepped, which lets a test make edits
 * between its start and its end.
 */
using System.Text.Json;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Nodes;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Tools.Windows;
using Plumfeld.Tools.Letters.Editor;
using Plumfeld.Tools.Windows;
using SkiaSharp;
using static Plumfeld.Tools.Letters.Editor.CanvasPathDrawer;

namespace Plumfeld.Tests.Tools;

public sealed class LetterEditorTests : IDisposable
{
    private const string Header = "letter,id,category,language,strokes,picture\n";

    private readonly TempFolder _folder = new();
    private readonly TestStage _stage = new();

    public LetterEditorTests()
    {
        // The sheet below names "apple" as a picture, so the icon set holds an icon of that name,
        // with an empty body.
        _folder.Write("node_modules/@iconify-json/noto/icons.json",
            JsonSerializer.Serialize(new { icons = new { apple = new { body = "" } }, width = 128, height = 128 }));
        // The strokes are separated by bars, so this letter has three, which the tests of removing
        // strokes count on.
        _folder.Write("sheets/letters/en.csv",
            $"{Header}A,letterid_1,Big,en,M 0 0 L 200 600 | M 200 600 L 400 0 | M 100 300 L 300 300,apple\n");
        _folder.Write("sheets/letters/ru.csv", $"{Header}Ж,letterid_7,Big,ru,M 0 0 V 600,\n");
        _folder.Write("sheets/letters/digits.csv", Header);
    }

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void In_points_mode_a_tap_adds_a_dot_unless_one_lies_closer_than_the_spacing()
    {
        var drawer = new CanvasPathDrawer();
        drawer.SetDrawMode(DrawMode.Points);

        // The spacing is 10. The tap at 9.9 lies too close to 0 and is dropped, while 10 is just
        // far enough and 25 is well clear.
        foreach (var x in (float[])[0, 9.9f, 10, 25])
        {
            drawer.Press(new(x, 0));
            drawer.Release(new(x, 0));
        }

        Assert.Equal([new(0, 0), new(10, 0), new Vector2(25, 0)], drawer.Points);
        Assert.Equal([StartColour, drawer.MarkerColour, drawer.MarkerColour],
            drawer.Markers.Select(marker => ((Box)marker).Colour));
    }

    [Fact]
    public void In_cursor_mode_a_press_starts_afresh_and_a_drag_keeps_points_further_than_the_spacing_apart()
    {
        var drawer = new CanvasPathDrawer();
        // A path from before, which the press must clear.
        drawer.SetPath([new(500, 500)]);

        drawer.Press(new(0, 0));
        // A drag must go further than 10 from the last kept point, so 10 is dropped here although
        // a tap would keep it. 10.5 is kept, 15 is then just 4.5 away and is dropped, and 30 is
        // kept. The release at 40 adds nothing.
        foreach (var x in (float[])[0, 10, 10.5f, 15, 30])
        {
            drawer.DragTo(new(x, 0));
        }

        drawer.Release(new(40, 0));

        Assert.Equal([new(0, 0), new(10.5f, 0), new Vector2(30, 0)], drawer.Points);
    }

    /// <summary>
    /// Points are at least the spacing of 10 apart: 35 gives three gaps of about 11.67 and so four
    /// points, 15 gives one gap, and 5 is too short for a line.
    /// </summary>
    [Theory]
    [InlineData(35, 4)]
    [InlineData(15, 2)]
    [InlineData(5, 0)]
    public void In_line_mode_press_and_release_give_a_line_of_evenly_spaced_points(float length, int count)
    {
        var drawer = new CanvasPathDrawer();
        drawer.SetDrawMode(DrawMode.Line);

        drawer.Press(new(0, 0));
        // The pointer strays off the line on its way, but just the press and the release may shape
        // it.
        drawer.DragTo(new(3, 7));
        drawer.Release(new(length, 0));

        Assert.Equal(count, drawer.Points.Count);
        // With no points there are no pairs, so the division by count - 1 isn't reached for the
        // short line.
        Assert.All(drawer.Points.Zip(drawer.Points.Skip(1)),
            pair => Assert.Equal(length / (count - 1), Vector2.Distance(pair.First, pair.Second), 0.01f));
    }

    [Fact]
    public void A_stroke_that_is_nearly_straight_is_straightened_and_a_bent_one_is_left()
    {
        // The points lie at most 1 off the line between the ends. Aligning keeps their number and
        // their X and brings Y to 0.
        Vector2[] nearly = [new(0, 0), new(10, 1), new(20, -1), new(30, 1), new(40, 0)];
        var drawer = new CanvasPathDrawer();
        drawer.SetPath(nearly);

        drawer.AlignToLine();

        Assert.Equal([new(0, 0), new(10, 0), new(20, 0), new(30, 0), new Vector2(40, 0)], drawer.Points);
        // The middle point is 30 off the line, far over the tolerance of 5.
        Assert.False(IsLine([new(0, 0), new(10, 30), new(20, 0)], 5));
        // An upright line has no finite slope, and the points aren't in order along it; neither
        // may spoil the answer.
        Assert.True(IsLine([new(5, 0), new(5, 100), new(5.05f, 50)], 5));
    }

    [Fact]
    public void The_curve_runs_through_its_control_points_with_a_marker_at_each_step_of_each_piece()
    {
        var curve = _stage.Show(new CatmullRomCurve { Segments = 4 });
        curve.AddSampleControlPoints();

        curve.GenerateCurve();

        var markers = curve.GetPathPoints().Select(marker => marker.AnchoredPosition).ToList();
        // Four segments need five markers, and four control points make three pieces, so there are
        // fifteen.
        Assert.Equal(3 * 5, markers.Count);
        Assert.Equal((new Vector2(-200, 0), new Vector2(-100, 100), new Vector2(200, 0)), (markers[0], markers[4], markers[^1]));
        // Each piece sets markers at both of its ends, so the end of the first and the start of
        // the second share a place.
        Assert.Equal(markers[4], markers[5]);
    }

    [Fact]
    public void The_opaque_rectangle_spans_from_the_first_opaque_column_and_row_to_the_last()
    {
        using var texture = new SKBitmap(64, 64);
        texture.Erase(SKColors.Transparent);
        // Fills columns 10 to 20 and bitmap rows 23 to 58, counted from the top.
        texture.Erase(SKColors.Black, SKRectI.Create(10, 64 - 41, 11, 36));

        var rect = LetterEditorUI.GetOpaqueRect(texture, SKRectI.Create(0, 0, 64, 64));

        // Rows are counted from the bottom here: bitmap row 58 becomes 63 - 58 = 5 and row 23
        // becomes 40. Width and height are the last index less the first, so 11 columns give 10
        // and 36 rows give 35.
        Assert.Equal((10, 5, 10, 35), (rect.Left, rect.Top, rect.Width, rect.Height));
    }

    /// <summary>
    /// Removing the selected stroke selects the one before it, or stays at 0 when there is none.
    /// Removing an earlier stroke moves the selection from 2 to 1, so the same stroke stays
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 1)]
    public void Removing_a_stroke_selects_one_that_is_there_and_shows_its_points(int selected, int removed, int then)
    {
        var (editor, drawer) = Editor();
        editor.SelectPath(selected);
        var letter = editor.SelectedLetter!;
        // Copies the points of the strokes that will remain, as the letter's own lists may change
        // during the removal.
        var left = letter.paintStages.Where((_, index) => index != removed).Select(stage => stage.points.ToList()).ToList();

        editor.RemovePath(removed);

        Assert.Equal(then, editor.SelectedPathIndex);
        Assert.Equal(left[then], drawer.Points);
        drawer.SetDrawMode(DrawMode.Points);
        // A new dot shows where the drawer is now connected: it must land in the newly selected
        // stroke and leave the other alone. Two strokes are left, so 1 - then is the other one.
        drawer.Press(new(999, 999));
        drawer.Release(new(999, 999));
        Assert.Equal([.. left[then], new(999, 999)], letter.paintStages[then].points);
        Assert.Equal(left[1 - then], letter.paintStages[1 - then].points);
    }

    [Fact]
    public void A_letter_whose_last_stroke_is_removed_keeps_one_empty_stroke_to_draw_into()
    {
        var (editor, drawer) = Editor();
        var letter = editor.SelectedLetter!;

        // The letter has three strokes, so the third removal meets the last one and must empty it
        // rather than take it away.
        for (var i = 0; i < 3; i++)
        {
            editor.RemovePath(0);
        }

        Assert.Equal((1, 0, 0), (letter.paintStages.Count, letter.paintStages[0].points.Count, editor.SelectedPathIndex));
        Assert.Empty(drawer.Points);
    }

    [Fact]
    public void The_test_level_holds_the_chosen_letter_alone_in_its_own_language()
    {
        var levels = new LevelsData();
        var (editor, _) = Editor(levels);
        // Index 1 is the Russian sheet, whose one letter is Ж.
        editor.OnLanguageSelected(1);

        var level = editor.PlayTestLetter()!;

        Assert.Same(level, levels.SelectedLevel);
        Assert.Equal(["Ж"], level.lettersIdList);
        Assert.Equal((MiniGamesLanguages.Ru, LevelType.Letter), (level.language, level.levelType));
    }

    [Fact]
    public void Saving_keeps_just_the_edit_and_saving_again_without_one_changes_no_byte()
    {
        var (editor, drawer) = Editor();
        // The first save has no edits to keep, so it makes letters.json but no file of paths. Its
        // text is the baseline for the save after the edit.
        _stage.Finish(editor.SaveData(_stage.Stage.Workers));
        Assert.False(File.Exists(editor.Document.PathsFile));
        var letters = _folder["data/letters.json"];
        var made = File.ReadAllText(letters);

        editor.SelectPath(2);
        drawer.SetDrawMode(DrawMode.Line);
        drawer.Press(new(-100, -40));
        drawer.Release(new(100, -40));
        editor.OnBrushSizeChanged(3);
        Assert.True(editor.Document.HasUnsavedEdits);
        _stage.Finish(editor.SaveData(_stage.Stage.Workers));

        var rows = File.ReadAllLines(editor.Document.PathsFile);
        // The header and one row: just the edited letter is written, and the untouched Ж is not.
        Assert.Equal(2, rows.Length);
        Assert.StartsWith("A,en,\"", rows[1]);
        Assert.EndsWith(",3,,", rows[1]);
        Assert.NotEqual(made, File.ReadAllText(letters));

        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);
        // Back-dates all files, so the last check catches a rewrite even when the bytes are the
        // same.
        Array.ForEach(files, file => File.SetLastWriteTimeUtc(file, longAgo));
        var reopened = new LetterEditorUI(LetterDocument.Open(_folder.Path), new CanvasPathDrawer(), new LevelsData());
        reopened.Start();
        Assert.False(reopened.Document.HasUnsavedEdits);
        var changed = _stage.Finish(reopened.SaveData(_stage.Stage.Workers));

        Assert.Equal(0, changed);
        Assert.All(files, file => Assert.Equal(longAgo, File.GetLastWriteTimeUtc(file)));
    }

    [Fact]
    public void Edits_made_while_a_save_runs_stay_and_stay_unsaved_while_the_others_are_saved()
    {
        var (editor, drawer) = Editor();
        // Ж is edited before the save and A just after it starts, so one save has to tell the two
        // apart.
        editor.OnLanguageSelected(1);
        var ru = editor.SelectedLetter!;
        DrawLine(drawer, -40);
        editor.OnLanguageSelected(0);
        var en = editor.SelectedLetter!;

        var saving = editor.SaveData(_stage.Stage.Workers);
        editor.OnBrushSizeChanged(3);
        DrawLine(drawer, -60);
        // A copy of A's points as drawn, to show that the running save doesn't overwrite them when
        // it ends.
        var drawn = en.paintStages[0].points.ToList();
        _stage.Finish(saving);

        // Saving moves Ж's flat stroke from -40 to 0 and keeps the height in offsetY, which shows
        // that the save did take in this letter.
        Assert.All(ru.paintStages[0].points, dot => Assert.Equal(0, dot.Y));
        Assert.Equal((-40f, 3f), (ru.offsetY, en.brushSize));
        Assert.Equal(drawn, en.paintStages[0].points);
        Assert.True(editor.Document.HasUnsavedEdits);
        // A was unedited when the save began, so its row is missing until the next save.
        Assert.DoesNotContain(File.ReadAllLines(editor.Document.PathsFile), row => row.StartsWith("A,", StringComparison.Ordinal));

        _stage.Finish(editor.SaveData(_stage.Stage.Workers));
        Assert.False(editor.Document.HasUnsavedEdits);
        Assert.Contains(File.ReadAllLines(editor.Document.PathsFile), row => row.StartsWith("A,", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_begins_once_the_one_before_has_ended_and_takes_what_was_edited_meanwhile()
    {
        var (editor, _) = Editor();
        var first = editor.SaveData(_stage.Stage.Workers);
        var second = editor.SaveData(_stage.Stage.Workers);
        // Made after the second save was asked for but before it begins, so it belongs to that
        // save.
        editor.OnBrushSizeChanged(3);

        // One step isn't enough to end the saves, so the document must still report that it is
        // saving.
        _stage.Step();
        Assert.True(editor.Document.IsSaving);
        _stage.Finish(second);

        Assert.True(first.IsCompletedSuccessfully);
        Assert.False(editor.Document.IsSaving);
        Assert.False(editor.Document.HasUnsavedEdits);
        Assert.EndsWith(",3,,", File.ReadAllLines(editor.Document.PathsFile)[1]);
    }

    [Fact]
    public void While_the_editor_saves_its_Save_button_rests_and_saving_on_closing_saves_the_rest_after_it()
    {
        var view = _stage.Show(new LetterEditorView(LetterDocument.Open(_folder.Path), new LevelsData()));
        var button = (ToolButton)_stage.Require("Save");
        CloseGuard.Install(_stage.Stage, view);
        view.Controller.OnBrushSizeChanged(3);

        var saving = view.Save();
        Assert.False(button.IsEnabled);
        // This edit comes after the save has started, so it's still unsaved when that save ends.
        view.Controller.OnOffsetChanged(20);
        // The close is refused while edits are unsaved; the command after it chooses to save, and
        // the window then closes by itself.
        Assert.False(_stage.Stage.RequestClose());
        _stage.Stage.Keyboard.ReportCommand('s');
        // The limit of 600 frames turns a window that hangs into a failure rather than an endless
        // loop.
        for (var frame = 0; !_stage.Stage.IsClosed; frame++)
        {
            Assert.True(frame < 600, "The window never closes.");
            _stage.Step();
        }

        Assert.True(saving.IsCompleted && _stage.Finish(saving) && button.IsEnabled);
        Assert.False(view.HasUnsavedEdits);
        // Both edits are in the row: the brush size of 3 from before the first save and the offset
        // of 20 made while it ran.
        Assert.EndsWith(",3,20,", File.ReadAllLines(view.Controller.Document.PathsFile)[1]);
    }

    /// <summary>
    /// Draws a level line into the selected stroke, replacing its points, and leaves the drawer in
    /// line mode.
    /// </summary>
    private static void DrawLine(CanvasPathDrawer drawer, float y)
    {
        drawer.SetDrawMode(DrawMode.Line);
        drawer.Press(new(-100, y));
        drawer.Release(new(100, y));
    }

    /// <summary>
    /// Opens the editor on the temporary folder. Start must run before a test uses it, and the
    /// tests then find the first letter already selected. Pass levels to see what the editor puts
    /// into them.
    /// </summary>
    private (LetterEditorUI Editor, CanvasPathDrawer Drawer) Editor(LevelsData? levels = null)
    {
        var drawer = new CanvasPathDrawer();
        var editor = new LetterEditorUI(LetterDocument.Open(_folder.Path), drawer, levels ?? new LevelsData());
        editor.Start();
        return (editor, drawer);
    }
}
