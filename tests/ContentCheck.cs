using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Plumfeld.Core.Device;
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tests;

/// <summary>The linter of the content: whatever the data or the code asks for must have shipped.</summary>
public sealed partial class ContentCheck : IDisposable
{
    private const string English = "en";

    private static readonly IReadOnlyList<CatalogueEntry> Shipped =
        Catalogue.Parse(File.ReadAllBytes(Path.Combine(TestStage.ShippedContent, Catalogue.FileName))).Entries;

    private readonly TestStage _app = new();

    private ContentStore Content => _app.Stage.Content;

    public static TheoryData<string> Languages => [.. LanguageManager.Codes];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Every_shipped_id_loads() =>
        _app.Finish(Task.WhenAll(Shipped.Select(entry => Content.Preload(entry.Id))));

    [Fact]
    public void Every_id_that_is_asked_for_exists()
    {
        var ids = Shipped.Select(entry => entry.Id).ToList();
        var constants = new[] { typeof(Art), typeof(Icons), typeof(Plumfeld.Core.Audio.Sounds) }
            .SelectMany(table => table.GetFields())
            .Select(constant => (string)constant.GetRawConstantValue()!);

        var asked = IdsOfData().Concat(constants).Concat(LiteralsLike(ids, '-'));

        Assert.Empty(asked.Select(id => id.ToLowerInvariant()).Except(ids));
    }

    [Fact]
    public void Every_term_that_is_asked_for_exists()
    {
        var terms = Table("en").Keys;

        Assert.Empty(TermsOfData().Concat(LiteralsLike(terms, '.', '_')).Except(terms));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_has_every_term_with_its_blanks_in_letters_that_the_fonts_have(string language)
    {
        var (english, table) = (Table("en"), Table(language));
        Theme.Install(_app.Stage.Fonts);

        Assert.Equal(english.Keys.Order(), table.Keys.Order());
        Assert.All(table, term =>
        {
            Assert.False(string.IsNullOrWhiteSpace(term.Value));
            Assert.Equal(Blanks(english[term.Key]), Blanks(term.Value));
            Assert.DoesNotContain(term.Value.EnumerateRunes(), letter =>
                !Rune.IsControl(letter) && !_app.Stage.Fonts.CanShow(Theme.BodyFont, letter));
        });
    }

    [Fact]
    public void Every_book_is_on_a_real_shelf_and_every_page_has_english_and_narration_for_its_texts()
    {
        var library = Content.ReadLibrary();
        var shelved = library.CategoriesList.SelectMany(shelf => shelf.PoemsIds).ToList();
        var pages = library.PoemsList.Values
            .SelectMany(book => book.PoemPages.Select(page => (Name: $"{book.PoemId} page {page.PageId}", page)))
            .ToList();

        Assert.Empty(_app.Errors);
        Assert.Empty(shelved.Except(library.Poems.Keys));
        Assert.Empty(library.Poems.Keys.Except(shelved));
        Assert.Empty(library.CategoriesOrderList.Except(library.CategoriesList.Select(shelf => shelf.CategoryId)));
        Assert.All(library.Poems.Values, book => ColourText.Parse(book.ColorString));
        Assert.All(library.PoemsList.Values, book =>
            Assert.Equal(library.Poems[book.PoemId].PageCount, book.PoemPages.Count));
        Assert.Empty(pages.Where(page => !page.page.PoemTranslationTextDictionary.ContainsKey(English))
            .Select(page => page.Name));
        Assert.Empty(pages.SelectMany(page => page.page.PoemTranslationTextDictionary.Keys
            .Except(page.page.PoemAudioIdDictionary.Keys)
            .Select(language => $"{page.Name} in {language}")));
    }

    [Fact]
    public void Every_page_text_is_in_letters_that_the_fonts_have()
    {
        Theme.Install(_app.Stage.Fonts);
        var texts = Content.ReadLibrary().PoemsList.Values
            .SelectMany(book => book.PoemPages.SelectMany(page => page.PoemTranslationTextDictionary.Values));

        Assert.Empty(texts.SelectMany(text => text.EnumerateRunes())
            .Where(letter => !Rune.IsControl(letter) && !_app.Stage.Fonts.CanShow(Theme.BodyFont, letter))
            .Distinct());
    }

    [Fact]
    public void Every_book_has_pages_and_every_cover_page_picture_and_narration_has_shipped()
    {
        var library = Content.ReadLibrary();
        var pages = library.PoemsList.Values.SelectMany(book => book.PoemPages).ToList();
        var pictures = library.Poems.Values.Select(book => book.CoverId)
            .Concat(pages.SelectMany(page => page.PoemIphoneLangIdDictionary.Concat(page.PoemIpadLangIdDictionary))
                .Select(picture => picture.Value.BackId));
        var narration = pages.SelectMany(page => page.PoemAudioIdDictionary.Values);

        Assert.Empty(library.Poems.Keys.Except(library.PoemsList.Keys));
        Assert.Empty(pictures.Except(IdsOf(ContentKind.Picture)));
        Assert.Empty(narration.Except(IdsOf(ContentKind.Sound)));
    }

    private IEnumerable<string> IdsOfData()
    {
        var (library, shop) = (Content.ReadLibrary(), Content.ReadPetItems());
        return
        [
            .. IdsOfLetterLevels(),
            .. IdsOfHiddenLevels(),
            .. library.Games.Values.Select(game => game.CoverId),
            .. shop.FoodItems.Select(item => item.ProductImageId),
            .. shop.ToysItems.Select(item => item.ProductImageId),
            .. shop.BedsItems.Select(item => item.ProductImageId),
            .. shop.DiapersItems.Select(item => item.ProductImageId),
            .. shop.SkinProducts.SelectMany(skin =>
                new[] { skin.SkinShopId, skin.PoopSpriteId, $"pet_skin_{skin.Index - 1}" }),
        ];
    }

    /// <summary>
    /// What each level of the letter game loads: its scenery, its preview and, for each of its letters in the level's
    /// language, the two pictures and the name. A letter that has no record asks for an id that cannot exist.
    /// </summary>
    private IEnumerable<string> IdsOfLetterLevels()
    {
        var letters = Content.ReadLetters();
        foreach (var level in Content.ReadLetterLevels().levelsList)
        {
            string[] scenery = [level.backId, level.LevelCursorId, level.LevelPatternId, level.preview, level.audioId];
            foreach (var id in scenery.Where(id => id != ""))
            {
                yield return id;
            }

            var language = level.language.ToString().ToLowerInvariant();
            foreach (var letter in level.lettersIdList)
            {
                var record = letters.Find(letter, language);
                string[] asked = record is null
                    ? [$"no letter {letter} in {language}"]
                    : [record.GetStrokeImageId, record.GetMaskImageId, record.LetterSoundId];
                foreach (var id in asked)
                {
                    yield return id;
                }
            }
        }
    }

    private IEnumerable<string> TermsOfData()
    {
        var library = Content.ReadLibrary();
        return
        [
            .. library.Poems.Values.SelectMany(book => new[] { book.TitleLocalizationId, book.DescriptionLocalizationId }),
            .. library.Games.Values.Select(game => game.TitleLocalizationId),
            .. library.CategoriesList.Concat(library.GamesCategoriesList)
                .SelectMany(shelf => new[] { shelf.TitleLocalizationKey, shelf.SubLocalizationKey })
                .OfType<string>()
                .Where(key => key != ""),
            .. library.Poems.Values.SelectMany(book => book.SkillsList).Select(skill => $"poetry_skill_{skill}"),
        ];
    }

    private static IEnumerable<string> IdsOf(ContentKind kind) =>
        Shipped.Where(entry => entry.Kind == kind).Select(entry => entry.Id);

    private Dictionary<string, string> Table(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllBytes(Content.FileOf(language.ToLowerInvariant())))!;

    /// <summary>The literals of the app's code that begin as some known name does, such as "icon-" or "loc_".</summary>
    private static IEnumerable<string> LiteralsLike(IEnumerable<string> names, params char[] separators)
    {
        var families = names.Select(Family).OfType<string>().ToHashSet();
        return Directory.EnumerateDirectories(Path.Combine(Repository.Root, "src"))
            .Where(project => Path.GetFileName(project) is not ("Tools" or "Packer"))
            .SelectMany(project => Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => Literal().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .Where(literal => Family(literal) is { } family && families.Contains(family));

        string? Family(string name) => name.IndexOfAny(separators) is > 0 and var end ? name[..(end + 1)] : null;
    }

    private static IEnumerable<string> Blanks(string text) => Blank().Matches(text).Select(match => match.Value).Order();

    [GeneratedRegex("\"([a-z][\\w.-]*[a-z0-9])\"")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Blank();
}
