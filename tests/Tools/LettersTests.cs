/*
 * Tests how letter worksheets become glyphs, traceable dots and SVG pictures. Two tests read the
 * repository's content folder and check the shipped files against what the sheets make now. The
 * others write small sheets into a temporary folder and read them with the Read helper, or call
 * StrokePath and Dots directly. Strokes are measured from the baseline with y upwards, while the
 * dots in a finished record are measured from the letter's middle, so many expected numbers are
 * differences between the two.
 */
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Import.Sheets;
using Plumfeld.Tools.Letters;

namespace Plumfeld.Tests.Tools;

public sealed class LettersTests : IDisposable
{
    private const string Header = "letter,id,category,language,strokes,picture\n";

    private static readonly string Content = Path.Combine(Repository.Root, "content");

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The letters are written to the temporary folder by the same DataFolder and then compared as
    /// text, so formatting counts too. The last check goes the other way: it lists the SVG files in
    /// the pictures' folders, so one that no worksheet makes any longer fails the test.
    /// </summary>
    [Fact]
    public void The_shipped_letters_and_their_pictures_are_what_the_worksheets_make()
    {
        var (glyphs, words) = LetterMaker.Read(Content, LetterIcons.Read(Content));
        var pictures = LetterMaker.Pictures(glyphs, words);

        var made = new DataFolder(_folder.Path).Replace("letters", LetterRecords.Of(glyphs), DataJson.Default.AllLettersData);
        Assert.Equal(File.ReadAllText(Path.Combine(Content, "data/letters.json")), File.ReadAllText(made));
        Assert.All(pictures, picture => Assert.Equal(File.ReadAllText(Path.Combine(Content, picture.File)), picture.Svg));
        var folders = pictures.Select(picture => Path.GetDirectoryName(picture.File)!).Distinct();
        // Pictures are named with forward slashes, so backslashes in paths from the file system
        // are replaced before comparing.
        var shipped = folders.SelectMany(folder => Directory.GetFiles(Path.Combine(Content, folder), "*.svg"))
            .Select(file => Path.GetRelativePath(Content, file).Replace('\\', '/'));
        Assert.Equal(pictures.Select(picture => picture.File).Order(), shipped.Order());
    }

    /// <summary>
    /// 52 is 26 English letters in two cases, and 20 is ten digits in each of two alphabets. A
    /// stage needs two dots or more, as one dot gives no line to trace.
    /// </summary>
    [Fact]
    public void Every_letter_can_be_traced_and_every_level_preview_is_drawn()
    {
        var (glyphs, words) = LetterMaker.Read(Content, LetterIcons.Read(Content));
        var letters = LetterRecords.Of(glyphs).letters;
        var files = LetterMaker.Pictures(glyphs, words).Select(picture => Path.GetFileNameWithoutExtension(picture.File));

        Assert.Equal((52, 20), (letters.Count(l => l.language == "en" && l.letterCategory != "Numbers"),
            letters.Count(l => l.letterCategory == "Numbers")));
        Assert.All(letters, letter => Assert.All(letter.paintStages, stage => Assert.True(stage.points.Count >= 2)));
        // Except leaves the names that have no picture, so a failure lists just those.
        string[] previews = ["letters-en-26", "digit-0", "digit-9", "number-10", "number-20", "animal-fish"];
        Assert.Empty(previews.Except(files));
    }

    /// <summary>
    /// The gaps are fitted to the length, with at least one. In the second case the leg of 300
    /// takes 5 gaps of 60 and the leg of 200 takes 4 of 50; both lie within the tenth allowed
    /// around 55. The circle is about 628 round, which makes 11 gaps of about 57, and its first and
    /// last dots coincide.
    /// </summary>
    [Theory]
    [InlineData("M 0 0 L 550 0", 10, 55)]
    [InlineData("M 0 0 L 0 300 L 200 300", 9, 55)]
    [InlineData("M 0 0 L 0 4", 1, 4)]
    [InlineData("M 100 0 A 100 100 0 1 1 -100 0 A 100 100 0 1 1 100 0", 11, 57)]
    public void Dots_are_evenly_spaced_from_end_to_end_about_55_apart(string stroke, int gaps, float spacing)
    {
        var path = StrokePath.Parse(stroke);
        var dots = Dots.Along(path);

        Assert.Equal((path.Line[0], path.Line[^1]), (dots[0], dots[^1]));
        Assert.Equal(gaps, dots.Count - 1);
        Assert.All(dots.Zip(dots.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second),
            spacing * 0.9f, spacing * 1.1f));
    }

    /// <summary>
    /// The leg of 130 is no multiple of 55, so even spacing alone would miss the corner. At (170,
    /// 130) the line runs on into the curve in the same direction, so it is no corner and gets no
    /// dot of its own.
    /// </summary>
    [Fact]
    public void A_corner_is_always_a_dot_however_the_spacing_falls()
    {
        var dots = Dots.Along(StrokePath.Parse("M 0 0 L 0 130 L 170 130 Q 300 130 300 0"));

        Assert.Contains(new Vector2(0, 130), dots);
        Assert.DoesNotContain(new Vector2(170, 130), dots);
    }

    /// <summary>
    /// The size is the strokes' extent plus 158 each way, and the offset is the letter's middle
    /// less 300, the middle of a 600 high capital. For strokes from -200 to 400 the middle is 100:
    /// the offset is -200, the height 600 + 158 = 758, and the top dot lies at 400 - 100 = 300.
    /// </summary>
    [Theory]
    [InlineData("M 0 0 V 600", 158, 758, 0, 300)]
    [InlineData("M 0 0 V 400 | M 0 570 L 0 574", 158, 732, -13, 287)]
    [InlineData("M 0 -200 V 400", 158, 758, -200, 300)]
    public void Points_are_from_the_middle_of_the_fat_letter_and_the_baseline_meets_the_capitals(
        string strokes, float width, float height, float offsetY, float top)
    {
        _folder.Write("sheets/en.csv", $"{Header}i,letterid_9,Small,en,{strokes},\n");
        _folder.Write("sheets/digits.csv", Header);

        var letter = LetterRecords.Record(Read()[0]);

        Assert.Equal((width, height, offsetY), (letter.letterTextureSize.X, letter.letterTextureSize.Y, letter.offsetY));
        Assert.Equal(new Vector2(0, top), letter.paintStages[^1].points[^1]);
        // Stages are named by their number from 1, one for each stroke between the bars.
        Assert.Equal(["1", .. strokes.Contains('|') ? ["2"] : Array.Empty<string>()],
            letter.paintStages.Select(stage => stage.stageName));
    }

    /// <summary>
    /// The digit's row says 'en', yet a glyph for 'ru' is made too, even with no Russian letters
    /// there. The letter comes first although 'digits' sorts before 'en' by name.
    /// </summary>
    [Fact]
    public void Digits_are_made_in_each_alphabet_after_its_letters()
    {
        _folder.Write("sheets/en.csv", $"{Header}A,letterid_1,Big,en,M 0 0 L 0 600,red-apple\n");
        _folder.Write("sheets/digits.csv", $"{Header}1,numberid_1,Numbers,en,M 0 0 L 0 600,\n");

        Assert.Equal(["A en", "1 en", "1 ru"], Read().Select(glyph => $"{glyph.Letter} {glyph.Language}"));
    }

    /// <summary>
    /// Strokes in a cell are counted from 1, so 'M 5 5' after the bar is stroke 2, and it has only
    /// a start point. An id may stand once: the later row is blamed, as with 'B' in row 3. The
    /// prefix must also suit the category, so a capital cannot have a numberid_.
    /// </summary>
    [Theory]
    [InlineData("A,letterid_1,Big,en,m 0 0 l 0 600,red-apple",
        "row 2, column 'strokes': stroke 1: 'm' is not one of M L H V Q C A, which are absolute")]
    [InlineData("A,letterid_1,Big,en,M 0 0 L 0 600 | M 5 5,red-apple",
        "row 2, column 'strokes': stroke 2: a stroke needs at least two")]
    [InlineData("A,letterid_1,Big,en,M 0 0 L 0 600,no-such-icon", "row 2, column 'picture': 'no-such-icon' is no icon")]
    [InlineData("A,letterid_1,Big,en,M 0 0 L 0 600,art:no-such-art", "row 2, column 'picture': 'art:no-such-art' is no icon")]
    [InlineData("A,letterid_1,Big,en,M 0 0 V 600,\nB,letterid_1,Big,en,M 0 0 V 600,", "row 3, column 'id': 'B' letterid_1")]
    [InlineData("A,numberid_1,Big,en,M 0 0 V 600,", "row 2, column 'id': expected letterid_ and a number")]
    public void A_mistake_in_the_sheet_names_its_row_and_column(string rows, string message)
    {
        _folder.Write("sheets/en.csv", $"{Header}{rows}\n");
        _folder.Write("sheets/digits.csv", Header);

        var error = Assert.Throws<ToolException>(Read);

        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// A bare name is looked up among the Noto icons, and one with 'art:' among the SVG files under
    /// art, by file name without folder or extension: 'art:top' finds art/scenery/top.svg.
    /// </summary>
    [Fact]
    public void A_preview_places_a_noto_icon_or_our_own_art_as_the_sheet_names_it()
    {
        _folder.Write("art/scenery/top.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""");
        _folder.Write("sheets/en.csv", $"{Header}A,letterid_1,Big,en,M 0 0 V 600,red-apple\nB,letterid_2,Big,en,M 0 0 V 600,art:top\n");
        _folder.Write("sheets/digits.csv", Header);

        var cards = LetterMaker.Pictures(Read(), []).ToDictionary(preview => Path.GetFileName(preview.File), preview => preview.Svg);

        Assert.Contains("""<use href="noto:red-apple" """, cards["letters-en-1.svg"]);
        Assert.Contains("""<use href="art:top" """, cards["letters-en-2.svg"]);
    }

    /// <summary>
    /// Call this after writing the sheets. A C# property name cannot contain a dash, so the icon is
    /// serialized as red_apple and renamed in the JSON text.
    /// </summary>
    private List<Glyph> Read()
    {
        _folder.Write("node_modules/@iconify-json/noto/icons.json",
            JsonSerializer.Serialize(new { icons = new { red_apple = new { body = "" } }, width = 128, height = 128 })
                .Replace("red_apple", "red-apple"));
        return LetterSheet.Read(Workbook.Read(_folder["sheets"], _folder.Path), LetterIcons.Read(_folder.Path));
    }
}
