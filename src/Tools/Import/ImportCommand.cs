using System.CommandLine;
using System.Text.Json.Serialization.Metadata;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Hidden;

namespace Plumfeld.Tools.Import;

/// <summary><c>plumfeld-tools import</c>: makes a data file from a spreadsheet.</summary>
public sealed class ImportCommand : Command
{
    private const string Shop = "shop";
    private const string ShopData = "pet-items";
    private const string Library = "library";
    private const string LibraryData = "library";
    private const string LibraryDocument = "sheets/library";
    private const string Painting = "painting";
    private const string PaintingData = "painting-levels";
    private const string Letters = "abc";
    private const string LettersData = "abc-levels";
    private const string LettersDocument = "sheets/abc";
    private const string HiddenObjects = "hidden";
    private const string HiddenData = "hidden-levels";
    private const string HiddenDocument = "sheets/hidden";

    private readonly Argument<string> _kind = new("KIND") { Description = "What the document holds." };
    private readonly Argument<string?> _document = new("DOCUMENT")
    {
        Description = "An .xlsx workbook, or a folder with one CSV file a worksheet, within the content folder. "
            + "The shop and the pictures to colour name their own document, unless one is given here.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly ContentOption _content = new();

    public ImportCommand() : base("import", "Make a data file from a spreadsheet.")
    {
        Add(_kind.AcceptOnlyFromAmong(Shop, Library, Painting, Letters, HiddenObjects));
        Add(_document);
        Add(_content);
        SetAction((result, _) => Run(result));
    }

    private async Task Run(ParseResult result)
    {
        var content = result.GetRequiredValue(_content);
        var (kind, document) = (result.GetRequiredValue(_kind), result.GetValue(_document));
        var file = kind switch
        {
            Shop => await ImportShop(document, content),
            Library => await ImportLibrary(document, content),
            Painting => await ImportPictures(document, content),
            Letters => await ImportLetterLevels(document, content),
            _ => await ImportHiddenLevels(document, content),
        };
        await result.InvocationConfiguration.Output.WriteLineAsync($"Made {file}");
    }

    /// <summary>Fills the shipped shop anew from the document that it names, or from the one given, which it then names.</summary>
    private static async Task<string> ImportShop(string? document, string content)
    {
        var shop = Shipped(content, ShopData, DataJson.Default.PetItemsScriptableObject);
        if (document is not null)
        {
            shop.tableId = TableIdOf(document, content);
        }

        await new PetShopItemsDownloadManager(content).GetSheet(shop);

        // An empty shop would leave the puppy with nothing to eat, so a document that gave nothing changes nothing.
        if (shop is { BedsItems: [], FoodItems: [], ToysItems: [], DiapersItems: [], SkinProducts: [] })
        {
            throw NothingRead(shop.tableId, ShopData, Shop);
        }

        return new DataFolder(content).Replace(ShopData, shop, DataJson.Default.PetItemsScriptableObject);
    }

    /// <summary>A new library from the given document or else from the one that ships, which becomes its link.</summary>
    private static async Task<string> ImportLibrary(string? document, string content)
    {
        var documentId = document is null ? LibraryDocument : TableIdOf(document, content);
        var library = await new PoemDownloadManager(content).GetSheet(documentId) ?? throw NoDocument(documentId);
        return new DataFolder(content).Replace(LibraryData, library, DataJson.Default.PoemsGoogleDataScriptableObject);
    }

    /// <summary>
    /// Fills the shipped list anew from the document that it names, or from the one given, which it then names.
    /// </summary>
    private static async Task<string> ImportPictures(string? document, string content)
    {
        var pictures = Shipped(content, PaintingData, DataJson.Default.PaintingLevelsListData);
        if (document is not null)
        {
            pictures.tableId = TableIdOf(document, content);
        }

        await new PaintingGameDownloadManager(content).GetSheet(pictures);

        // An empty shelf would leave the tutorial without its pictures, so a document that gave none changes nothing.
        if (pictures.PaintingLevels.Count == 0)
        {
            throw NothingRead(pictures.tableId, PaintingData, Painting);
        }

        return new DataFolder(content).Replace(PaintingData, pictures, DataJson.Default.PaintingLevelsListData);
    }

    /// <summary>The letter game's levels, from the given document or else from the one that ships.</summary>
    private static async Task<string> ImportLetterLevels(string? document, string content)
    {
        var documentId = document is null ? LettersDocument : TableIdOf(document, content);
        var levels = await new ProjectDataDownloadManager(content).GetSheet(new LevelsData(), documentId)
            ?? throw NoDocument(documentId);
        return new DataFolder(content).Replace(LettersData, levels, DataJson.Default.LevelsData);
    }

    /// <summary>The hidden-objects levels, whose layouts are kept from the shipped file, and their tasks and chains.</summary>
    private static async Task<string> ImportHiddenLevels(string? document, string content)
    {
        var documentId = document is null ? HiddenDocument : TableIdOf(document, content);
        var shipped = Shipped(content, HiddenData, HiddenJson.Default.HiddenLevelsData);
        var levels = await new Hidden.ProjectDataDownloadManager(content).GetSheet(shipped, documentId)
            ?? throw NoDocument(documentId);
        return new DataFolder(content).Replace(HiddenData, levels, HiddenJson.Default.HiddenLevelsData);
    }

    private static ToolException NoDocument(string documentId) =>
        new($"{documentId}: no such document within the content folder");

    private static ToolException NothingRead(string tableId, string data, string kind) => new(tableId == ""
        ? $"{data}.json names no document to import from; name it after '{kind}'"
        : $"{tableId}: nothing was read; the data file is left as it was");

    /// <summary>The data file as it ships, or a new record where there is none yet.</summary>
    private static T Shipped<T>(string content, string id, JsonTypeInfo<T> shape) where T : class, new() =>
        new DataFolder(content).Read(id, shape) ?? new();

    /// <summary>The folder's path within the content folder, which is where the list looks for it.</summary>
    private static string TableIdOf(string folder, string content)
    {
        var within = Path.GetRelativePath(Path.GetFullPath(content), Path.GetFullPath(folder)).Replace('\\', '/');
        return within == ".." || within.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(within)
            ? throw new ToolException($"'{folder}': the document must lie within the content folder")
            : Path.TrimEndingDirectorySeparator(within);
    }
}
