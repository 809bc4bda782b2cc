/*
 * Covers the story library: how a page picks its picture and offset, how translations and shelves
 * are filled, and which JSON and colour texts are accepted. AddPage gives each page the same
 * defaults, so a result of "phone" or "tablet" means that no override applied. Read and the tests
 * that write use the DataJson contracts, so they check the stored form itself.
 */
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using SkiaSharp;

namespace Plumfeld.Tests.Data;

public sealed class LibraryTests
{
    private static readonly Vector2 PhoneOffset = new(1, 2);
    private static readonly Vector2 TabletOffset = new(3, 4.5f);

    [Theory]
    [InlineData("  ", false, "ru", "phone", 1, 2)]
    [InlineData("iphone_p03_120x45[ru]", false, "ru", "iphone_p03_120x45", 120, -45)]
    [InlineData("iphone_p03_120x45[ru]", true, "ru", "tablet", 3, 4.5f)]
    [InlineData("iphone_p03_120x45[ru]", false, "RU", "phone", 1, 2)]
    [InlineData("p03_iPad_120x\u221245[de]", true, "de", "p03_iPad_120x\u221245", 120, 45)]
    [InlineData("ipad_a_1x1[de];ipad_b_-2x2[de]", true, "de", "ipad_b_-2x2", -2, -2)]
    [InlineData("ipad_a_5x0[default]", true, "fr", "ipad_a_5x0", 5, 0)]
    public void A_page_shows_its_languages_own_picture_or_else_the_default(
        string overrides, bool isTablet, string language, string picture, float x, float y) =>
        Assert.Equal((picture, new Vector2(x, y)), AddPage(new(), overrides).GetLayoutData(isTablet, language));

    /// <summary>
    /// The text is checked when the page is added, not when its layout is asked for. A trailing
    /// semicolon is refused too: it leaves an empty entry, hence the message with nothing after the
    /// colon.
    /// </summary>
    [Theory]
    [InlineData("iphone_p03_120x45[ru];", "Invalid entry format: ")]
    [InlineData("iphone_p03_120x45", "Invalid entry format: iphone_p03_120x45")]
    [InlineData("p03_120x45[ru]", "Invalid entry format: p03_120x45[ru]")]
    [InlineData("iphone_p03_120[ru]", "Invalid coordinates format")]
    public void A_malformed_override_is_refused(string overrides, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => AddPage(new(), overrides)).Message);

    [Fact]
    public void A_page_skips_empty_translations_and_refuses_a_second_one()
    {
        var page = AddPage(new(), null);
        page.AddTextTranslation("en", "A fox.");
        // Empty and null translations leave no key behind, so a lookup by language never finds a
        // blank one.
        page.AddTextTranslation("de", "");
        page.AddAudioTranslation("en", null);

        Assert.Equal(["en"], page.PoemTranslationTextDictionary.Keys);
        Assert.Empty(page.PoemAudioIdDictionary);
        Assert.Throws<ArgumentException>(() => page.AddTextTranslation("en", "An owl."));
    }

    [Fact]
    public void A_shelf_keeps_an_empty_slot_for_a_story_that_does_not_exist()
    {
        PoemInfoData a = new() { PoemId = "a" }, b = new() { PoemId = "b" };
        var shelf = new CategoriesData { PoemsIds = ["a", "x", "b"] };

        shelf.FillPoems([a]);
        // The second call refills the same three slots instead of adding to them. The order comes
        // from PoemsIds, not from the argument, and the unknown "x" keeps its place as null.
        shelf.FillPoems([b, a]);

        Assert.Equal([a, null, b], shelf.CategoryPoems);
    }

    [Fact]
    public void A_stored_library_keeps_its_order_and_pages_but_nothing_of_the_run()
    {
        var story = new PoemData();
        AddPage(story, "ipad_p1_7x8[de]").AddTextTranslation("en", "A fox.");
        var written = JsonSerializer.Serialize(
            new PoemsGoogleDataScriptableObject
            {
                PoemsList = { ["owl"] = story },
                Poems = { ["owl"] = new() { CoverId = "cover", IsDaily = true, IsFavorite = true }, ["ant"] = new() },
                Games = { ["seek"] = new() { MiniGameId = MiniGamesEnum.Words } },
                CategoriesList = [new()],
            },
            DataJson.Default.PoemsGoogleDataScriptableObject);

        var library = Read(written);

        var page = Assert.Single(library.PoemsList["owl"].PoemPages);
        Assert.Equal((3, "A fox."), (page.PageId, page.PoemTranslationTextDictionary["en"]));
        Assert.Equal(("ipad_p1_7x8", new Vector2(7, -8)), page.GetLayoutData(isTablet: true, "de"));
        Assert.Equal(("tablet", TabletOffset), page.GetLayoutData(isTablet: true, "en"));
        // "owl" comes before "ant" here, so a library sorted by key on the way would be noticed.
        Assert.Equal(["owl", "ant"], library.Poems.Keys);
        Assert.Equal("cover", library.Poems["owl"].CoverId);
        Assert.Contains("\"MiniGameId\":5", written);
        Assert.DoesNotMatch("IsDaily|IsFavorite|LocalizedTitleString|CategoryPoems|IsEmpty", written);
    }

    /// <summary>
    /// Nulls inside lists and dictionaries are refused on reading, and so is a page that has
    /// nothing but its PageId, so code that walks a library need not expect either.
    /// </summary>
    [Theory]
    [InlineData("""{ "Poems": { "a": null } }""")]
    [InlineData("""{ "Poems": { "a": { "Languages": [null] } } }""")]
    [InlineData("""{ "Games": { "a": { "GameParamsList": [null] } } }""")]
    [InlineData("""{ "CategoriesList": [{ "PoemsIds": [null] }] }""")]
    [InlineData("""{ "PoemsList": { "a": { "PoemPages": [{ "PageId": 1 }] } } }""")]
    public void A_library_of_the_wrong_shape_is_refused(string json) => Assert.Throws<JsonException>(() => Read(json));

    /// <summary>
    /// 1e39 is beyond the largest float, about 3.4e38, and would otherwise turn into infinity.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("[1, 2, 3]")]
    [InlineData("[1, 1e39]")]
    [InlineData("null")]
    public void An_offset_must_be_two_finite_numbers(string offset) => Assert.Throws<JsonException>(() =>
        JsonSerializer.Deserialize($$"""{ "LayoutOffset": {{offset}} }""", DataJson.Default.PoemBackgroundData));

    /// <summary>
    /// The order is red, green, blue, alpha, so 40 at the end is 64. Skia's own parser expects the
    /// alpha first and would read other colours from the eight digits.
    /// </summary>
    [Theory]
    [InlineData("#FF8801", 255)]
    [InlineData("ff8801", 255)]
    [InlineData("FF880140", 64)]
    public void A_colour_text_ends_in_its_alpha(string text, byte alpha) =>
        Assert.Equal(new SKColor(255, 136, 1, alpha), ColourText.Parse(text));

    [Theory]
    [InlineData("")]
    [InlineData("#F80")]
    [InlineData("orange")]
    public void Any_other_colour_text_is_refused(string text) =>
        Assert.Throws<FormatException>(() => ColourText.Parse(text));

    private static PoemPageData AddPage(PoemData story, string? overrides) =>
        story.AddPage("3", PhoneOffset, TabletOffset, "phone", "tablet", overrides);

    private static PoemsGoogleDataScriptableObject Read(string json) =>
        JsonSerializer.Deserialize(json, DataJson.Default.PoemsGoogleDataScriptableObject)!;
}
