using System.CommandLine;
using System.Text.Json.Serialization.Metadata;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Painting;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary><c>plumfeld-tools import</c>: makes a data file from a spreadsheet.</summary>
public sealed class ImportCommand : Command
{
    private const string Painting = "painting";
    private const string PaintingData = "painting-levels";
    private const string Letters = "abc";
    private const string LettersData = "abc-levels";
    private const string LettersDocument = "sheets/abc";
    private const string HiddenObjects = "hidden";
    private const string HiddenData = "hidden-levels";
    private const string HiddenDocument = "sheets/hidden";

    private static readonly Dictionary<string, Importer> Kinds = new()
    {
        ["shop"] = (document, data) => data.Replace(
            "pet-items", PetShopItemsDownloadManager.GetSheet(document), DataJson.Default.PetItemsScriptableObject),
        ["library"] = (document, data) => data.Replace(
            "library", PoemDownloadManager.GetSheet(document), DataJson.Default.PoemsGoogleDataScriptableObject),
    };

    private readonly Argument<string> _kind = new("KIND") { Description = "What the document holds." };
    private readonly Argument<string?> _document = new("DOCUMENT")
    {
        Description = "An .xlsx workbook, or a folder with one CSV file a worksheet. "
            + "The pictures to colour name their own folder, unless one is given here.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly ContentOption _content = new();

    public ImportCommand() : base("import", "Make a data file from a spreadsheet.")
    {
        Add(_kind.AcceptOnlyFromAmong([.. Kinds.Keys, Painting, Letters, HiddenObjects]));
        Add(_document);
        Add(_content);
        SetAction((result, _) => Run(result));
    }

    /// <summary>Reads the document and gives the path of the file that it made.</summary>
    private delegate string Importer(Workbook document, DataFolder data);

    private async Task Run(ParseResult result)
    {
        var content = result.GetRequiredValue(_content);
        var (kind, document) = (result.GetRequiredValue(_kind), result.GetValue(_document));
        var file = kind == Painting ? await ImportPictures(document, content)
            : kind == Letters ? await ImportLetterLevels(document, content)
            : kind == HiddenObjects ? await ImportHiddenLevels(document, content)
            : Kinds[kind](Workbook.Read(document ?? throw new ToolException($"Name the {kind} document."), content),
                new DataFolder(content));
        await result.InvocationConfiguration.Output.WriteLineAsync($"Made {file}");
    }

    /// <summary>Fills the shipped list anew from the folder that it names, or from the one given, which it then names.</summary>
    private static async Task<string> ImportPictures(string? document, string content)
    {
        var pictures = ShippedPictures(content);
        if (document is not null)
        {
            pictures.tableId = TableIdOf(document, content);
        }

        await new PaintingGameDownloadManager(content).GetSheet(pictures);

        // An empty shelf would leave the tutorial without its pictures, so a folder that gave none changes nothing.
        if (pictures.PaintingLevels.Count == 0)
        {
            throw new ToolException(pictures.tableId == ""
                ? $"{PaintingData}.json names no folder to import from; name it after '{Painting}'"
                : $"{pictures.tableId}: no pictures were read; the data file is left as it was");
        }

        return new DataFolder(content).Replace(PaintingData, pictures, DataJson.Default.PaintingLevelsListData);
    }

    /// <summary>The letter game's levels, from the given document or else from the one that ships.</summary>
    private static async Task<string> ImportLetterLevels(string? document, string content)
    {
        var documentId = document is null ? LettersDocument : TableIdOf(document, content);
        var levels = await new ProjectDataDownloadManager(content).GetSheet(new LevelsData(), documentId)
            ?? throw new ToolException($"{documentId}: no such document within the content folder");
        return new DataFolder(content).Replace(LettersData, levels, DataJson.Default.LevelsData);
    }

    /// <summary>The hidden-objects levels, whose layouts are kept from the shipped file, and their tasks and chains.</summary>
    private static async Task<string> ImportHiddenLevels(string? document, string content)
    {
        var documentId = document is null ? HiddenDocument : TableIdOf(document, content);
        var shipped = Shipped(content, HiddenData, HiddenJson.Default.HiddenLevelsData);
        var levels = await new Hidden.ProjectDataDownloadManager(content).GetSheet(shipped, documentId)
            ?? throw new ToolException($"{documentId}: no such document within the content folder");
        return new DataFolder(content).Replace(HiddenData, levels, HiddenJson.Default.HiddenLevelsData);
    }

    private static PaintingLevelsListData ShippedPictures(string content) =>
        Shipped(content, PaintingData, DataJson.Default.PaintingLevelsListData);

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
