/*
 * Tests the authors' worksheet paths.csv, whose rows override the dots, brush, offset and size
 * that letters get from their own worksheets. The constructor writes the letter sheets and a small
 * icon set; a test then adds paths.csv and reads everything with LetterMaker.Read.
 * LetterRecords.Record turns a glyph into game data, LetterMaker.Pictures draws it, and
 * PathsSheet.Write produces the same rows as text. Glyphs come back as A, i and Ж, and the tests
 * pick them by that index.
 */
using System.Text.Json;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Letters;

namespace Plumfeld.Tests.Tools;

public sealed class LetterPathsTests : IDisposable
{
    private const string Header = "letter,id,category,language,strokes,picture\n";

    private const string Paths = "sheets/letters/paths.csv";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each. The icon set has to contain
    /// 'apple', because the row of A names it as its picture and an unknown name is refused.
    /// </summary>
    public LetterPathsTests()
    {
        _folder.Write("node_modules/@iconify-json/noto/icons.json",
            JsonSerializer.Serialize(new { icons = new { apple = new { body = "" } }, width = 128, height = 128 }));
        _folder.Write("sheets/letters/en.csv", $"{Header}A,letterid_1,Big,en,M 0 0 V 600,apple\ni,letterid_9,Small,en,M 0 0 V 400,\n");
        _folder.Write("sheets/letters/ru.csv", $"{Header}Ж,letterid_7,Big,ru,M 0 0 V 600,\n");
        _folder.Write("sheets/letters/digits.csv", Header);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The row leaves size blank, so the size still comes from the strokes in en.csv: 400 high plus
    /// 158 makes 558, although the new dots span only 300. The letter A has no row and keeps the
    /// usual brush and an offset of 0.
    /// </summary>
    [Fact]
    public void The_authors_row_replaces_the_dots_brush_and_offset_and_the_picture_follows_the_dots()
    {
        _folder.Write(Paths, "letter,language,strokes,brush,offset,size\ni,en,\"0 100, 0 -100 | 0 200\",3,-50,\n");

        var (glyphs, _) = LetterMaker.Read(_folder.Path, LetterIcons.Read(_folder.Path));
        var (capital, small) = (LetterRecords.Record(glyphs[0]), LetterRecords.Record(glyphs[1]));

        Assert.Equal([[new(0, 100), new(0, -100)], [new Vector2(0, 200)]], small.paintStages.Select(stage => stage.points));
        Assert.Equal((3f, -50f, new Vector2(158, 558)), (small.brushSize, small.offsetY, small.letterTextureSize));

        // The picture's middle is the dots' origin: (0, 100) is 100 over the middle of a 558 high picture.
        var picture = LetterMaker.Pictures(glyphs, []).Single(p => p.File == "art/letters/letterid_9_stroke_small_en.svg");
        // The matrix flips y and adds 529, so the path's 350 lands at 179, which is 100 above the
        // middle at 279, and its 150 lands at 379, 100 below. The 529 is that 279 plus 250, the
        // height of the letter's middle over the baseline: 300 for a capital, less the offset of
        // 50.
        Assert.Contains("""matrix(1 0 0 -1 79 529)""", picture.Svg);
        Assert.Contains("""<path d="M 0 350 L 0 150"/>""", picture.Svg);
        Assert.Equal((LetterRecords.UsualBrush, 0f), (capital.brushSize, capital.offsetY));
    }

    /// <summary>
    /// Dots are measured from the letter's middle and not from the baseline, so reading them back
    /// has to restore the height. The first Read must come before paths.csv exists, or there would
    /// be no undrawn glyph to compare with.
    /// </summary>
    [Fact]
    public void Drawn_letters_stand_on_the_baseline_of_the_row_previews_as_written_ones_do()
    {
        var (written, _) = LetterMaker.Read(_folder.Path, LetterIcons.Read(_folder.Path));
        var dots = LetterRecords.Record(written[0]).paintStages.Select(stage => (IReadOnlyList<Vector2>)stage.points).ToList();
        _folder.Write(Paths, PathsSheet.Write([new PathRow("A", "en", dots)]));

        var (drawn, _) = LetterMaker.Read(_folder.Path, LetterIcons.Read(_folder.Path));

        Assert.Equal(written[0].Extent, drawn[0].Extent);
        Assert.Equal(LetterRecords.Record(written[0]).offsetY, LetterRecords.Record(drawn[0]).offsetY);
    }

    /// <summary>
    /// The row for 'i' sets nothing and is dropped. The tiny -0.001 is written as a plain 0,
    /// without a minus sign, and the strokes are quoted because they contain commas.
    /// </summary>
    [Fact]
    public void What_is_written_reads_back_the_same_and_a_row_that_changes_nothing_is_left_out()
    {
        PathRow[] rows =
        [
            new("A", "en", Size: new Vector2(150.5f, 700)),
            new("i", "en"),
            new("Ж", "ru", [[new(-10.5f, 20), new(30, -40)], [new(-0.001f, 0)]], Brush: 2.5f, Offset: -100),
        ];

        var text = PathsSheet.Write(rows);
        _folder.Write(Paths, text);
        var glyphs = LetterMaker.Read(_folder.Path, LetterIcons.Read(_folder.Path)).Glyphs;

        // The literal takes its line endings from the source file, so they are made '\n' before
        // comparing.
        Assert.Equal("""
            letter,language,strokes,brush,offset,size
            A,en,,,,150.5 700
            Ж,ru,"-10.5 20, 30 -40 | 0 0",2.5,-100,

            """.ReplaceLineEndings("\n"), text);
        Assert.Equal((new Vector2(150.5f, 700), 2.5f, -100f),
            (glyphs[0].Measured!.Value, glyphs[2].Brush!.Value, LetterRecords.Record(glyphs[2]).offsetY));
        Assert.Equal([new(-10.5f, 20), new(30, -40)], LetterRecords.Record(glyphs[2]).paintStages[0].points);
    }

    /// <summary>
    /// A row is matched by letter and language together, so 'A' exists in 'en' but not in 'ru'. A
    /// second row for the same pair is refused instead of replacing the first, and the later row is
    /// the one named.
    /// </summary>
    [Theory]
    [InlineData("B,en,,3,,", "row 2, column 'letter': 'B' in 'en' is no letter of the worksheets")]
    [InlineData("A,ru,,3,,", "row 2, column 'letter': 'A' in 'ru' is no letter")]
    [InlineData("A,en,,3,,\nA,en,,4,,", "row 3, column 'letter': 'A' in 'en' is changed by an earlier row already")]
    [InlineData("A,en,\"0 0, 10\",,,", "row 2, column 'strokes': expected dots as 'x y, x y | x y'")]
    [InlineData("A,en,,thick,,", "row 2, column 'brush': expected a number")]
    [InlineData("A,en,,,,150", "row 2, column 'size': expected a width and a height")]
    public void A_mistake_in_the_authors_rows_names_its_row_and_column(string rows, string message)
    {
        _folder.Write(Paths, $"letter,language,strokes,brush,offset,size\n{rows}\n");

        var error = Assert.Throws<ToolException>(() => LetterMaker.Read(_folder.Path, LetterIcons.Read(_folder.Path)));

        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Dating the files far in the past makes a rewrite visible even when it writes the same text;
    /// with fresh times, a quick second run could go unnoticed. The file lists are sorted because
    /// the order from the file system is not fixed.
    /// </summary>
    [Fact]
    public void Making_again_from_the_same_sheets_touches_no_file()
    {
        _folder.Write(Paths, "letter,language,strokes,brush,offset,size\ni,en,\"0 100, 0 -100\",,,\n");
        LetterMaker.Make(_folder.Path);
        var made = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var file in made)
        {
            File.SetLastWriteTimeUtc(file, longAgo);
        }

        var changed = LetterMaker.Make(_folder.Path).Changed;

        Assert.Equal(0, changed);
        Assert.Equal(made.Order(), Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories).Order());
        Assert.All(made, file => Assert.Equal(longAgo, File.GetLastWriteTimeUtc(file)));
    }
}
