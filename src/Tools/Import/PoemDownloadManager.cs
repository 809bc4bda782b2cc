using Plumfeld.Data.Catalogue;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>
/// Reads the library: its books and their pages, the game tiles, and the shelves of both, from a document within the
/// content folder.
/// </summary>
public sealed class PoemDownloadManager(string content)
{
    private const string IdKey = "id";
    private const string LanguageList = "languages";
    private const string PageBookKey = "poem_id";
    private const string ShelfKey = "category_id";
    private const string OrderKey = "order";
    private const string PhonePicture = "background_id_iph";
    private const string TabletPicture = "background_id_iPad";
    private const string PageNumber = "page_id";
    private const string Overrides = "Overrides";

    /// <summary>A new library made from the whole document, whose id becomes its <c>Link</c>.</summary>
    /// <returns>None when no document is named or it is not there.</returns>
    /// <exception cref="ToolException">
    /// A worksheet or a column is missing, a cell does not convert, a picture id has no offset, or an id is repeated.
    /// </exception>
    public async Task<PoemsGoogleDataScriptableObject?> GetSheet(string? tableId) =>
        await Workbook.Find(content, tableId) is { } document ? Read(document, tableId!) : null;

    /// <summary>The library that a document holds, as the import makes it.</summary>
    public static PoemsGoogleDataScriptableObject Read(Workbook document) => Read(document, document.Id);

    private static PoemsGoogleDataScriptableObject Read(Workbook document, string link)
    {
        var poems = ParsePoemsInfo(document["PoemsInfo"]);
        var games = ParseGamesInfo(document["Minigames"]);

        // The pages come after the books, for each book names the languages that its pages are read in.
        var pages = ParsePoemsData(document["PoemsTexts"], poems);
        return new()
        {
            Link = link,
            Poems = poems,
            Games = games,
            PoemsList = pages,
            CategoriesList = ParseCategoriesData(document["Categories"]),
            GamesCategoriesList = ParseGamesCategoriesData(document["GamesCategories"]),
            CategoriesOrderList = ParseCategoriesMenuOrder(document["MainMenuCategoriesOrder"]),
        };
    }

    private static OrderedDictionary<string, PoemInfoData> ParsePoemsInfo(Worksheet worksheet) =>
        Table(worksheet, IdKey, row => new PoemInfoData
        {
            PoemId = row.Text(IdKey),
            Languages = ParseLanguages(row),
            SkillsList = row.IntList("skills"),
            CoverId = row.Text("cover_id"),
            Order = row.Int("order"),
            MusicId = row.Text("music_id"),
            PageCount = row.Int("pages"),
            TitleLocalizationId = row.Text("title_loc"),
            DescriptionLocalizationId = row.Text("description_loc"),
            ColorString = row.Text("cover_color"),
        });

    // Each language is a text and a narration column on every page of the book: one named twice would be read twice.
    private static List<string> ParseLanguages(SheetRow row)
    {
        var (languages, listed) = (row.List(LanguageList), new HashSet<string>());
        foreach (var language in languages)
        {
            if (!listed.Add(language))
            {
                throw row.Error(LanguageList, $"the language '{language}' is listed twice");
            }
        }

        return languages;
    }

    private static OrderedDictionary<string, GamesInfoData> ParseGamesInfo(Worksheet worksheet) =>
        Table(worksheet, IdKey, row => new GamesInfoData
        {
            GameId = row.Text(IdKey),
            MiniGameId = row.Member<MiniGamesEnum>("base_game"),
            Languages = row.List(LanguageList),
            GameParamsList = row.List("game_params"),
            CategoryId = row.Text("category_id"),
            CoverId = row.Text("cover_id"),
            Order = row.Int("order"),
            MusicId = row.Text("music_id"),
            TitleLocalizationId = row.Text("title_loc"),
            ColorString = row.Text("cover_color"),
        });

    // A book's first page names it, and the pages below go on with it up to the next name: the last book's pages run
    // on to the end of the worksheet, past the last name.
    private static OrderedDictionary<string, PoemData> ParsePoemsData(
        Worksheet worksheet, OrderedDictionary<string, PoemInfoData> poems)
    {
        var books = new OrderedDictionary<string, PoemData>();

        // Pages above the first name are checked like the others, and then dropped.
        var (book, languages) = (new PoemData(), new List<string>());
        foreach (var row in worksheet.AllRows(PageBookKey))
        {
            if (row.Text(PageBookKey) is { Length: > 0 } id)
            {
                languages = poems.GetValueOrDefault(id)?.Languages
                    ?? throw row.Error(PageBookKey, $"there is no book '{id}' in worksheet 'PoemsInfo'");
                book = new PoemData { PoemId = id };
                Add(books, id, book, row, PageBookKey);
            }

            ParsePage(book, languages, row);
        }

        return books;
    }

    private static void ParsePage(PoemData book, List<string> languages, SheetRow row)
    {
        var (phone, tablet) = (row.Text(PhonePicture), row.Text(TabletPicture));
        var (phoneOffset, tabletOffset) = (ParseCoordinates(row, PhonePicture), ParseCoordinates(row, TabletPicture));
        var number = row.Int(PageNumber);

        // Given the number as a number, the overrides are all that AddPage can find malformed.
        PoemPageData page;
        try
        {
            page = book.AddPage(number, phoneOffset, tabletOffset, phone, tablet, row.Text(Overrides));
        }
        catch (FormatException error)
        {
            throw row.Error(Overrides, error.Message);
        }

        foreach (var language in languages)
        {
            page.AddTextTranslation(language, row.Text($"lang_{language}"));
            page.AddAudioTranslation(language, row.Text($"audio_{language}"));
        }
    }

    /// <summary>The offset of the text panel that a page's picture id ends in, as fox-kite-3_990x637 does.</summary>
    private static Vector2 ParseCoordinates(SheetRow row, string column)
    {
        try
        {
            return PoemPageData.ParseCoordinates(row.Text(column));
        }
        catch (FormatException error)
        {
            throw row.Error(column, $"{error.Message}: expected an id that ends in _XxY, not '{row.Text(column)}'");
        }
    }

    private static List<CategoriesData> ParseCategoriesData(Worksheet worksheet) =>
    [
        .. worksheet.Rows(ShelfKey).Select(row => new CategoriesData
        {
            CategoryId = row.Text(ShelfKey),
            TitleLocalizationKey = row.Text("tile_loc"),
            SubLocalizationKey = row.Text("subtitle_loc"),
            PoemsIds = string.IsNullOrWhiteSpace(row.Text("poems")) ? [] : row.List("poems"),
        }),
    ];

    private static List<CategoriesData> ParseGamesCategoriesData(Worksheet worksheet) =>
    [
        .. worksheet.Rows(ShelfKey).Select(row => new CategoriesData
        {
            CategoryId = row.Text(ShelfKey),
            TitleLocalizationKey = row.Text("tile_loc"),
            IsActive = row.Bool("is_active"),
        }),
    ];

    private static List<string> ParseCategoriesMenuOrder(Worksheet worksheet) =>
        [.. worksheet.Rows(OrderKey).Select(row => row.Text(OrderKey))];

    /// <summary>The records of a worksheet by their ids, each id once.</summary>
    /// <remarks>A row without an id is a gap that the author left, and is not read any further.</remarks>
    private static OrderedDictionary<string, T> Table<T>(Worksheet worksheet, string key, Func<SheetRow, T> parse)
    {
        var table = new OrderedDictionary<string, T>();
        foreach (var row in worksheet.Rows(key).Where(row => row.Text(key) != ""))
        {
            Add(table, row.Text(key), parse(row), row, key);
        }

        return table;
    }

    private static void Add<T>(OrderedDictionary<string, T> table, string id, T record, SheetRow row, string key)
    {
        if (!table.TryAdd(id, record))
        {
            throw row.Error(key, $"'{id}' is on an earlier row too");
        }
    }
}
