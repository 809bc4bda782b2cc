using System.CommandLine;
using Plumfeld.Data;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary><c>plumfeld-tools import</c>: makes a data file from a spreadsheet.</summary>
public sealed class ImportCommand : Command
{
    private static readonly Dictionary<string, Importer> Kinds = new()
    {
        ["shop"] = (document, data) => data.Replace(
            "pet-items", PetShopItemsDownloadManager.GetSheet(document), DataJson.Default.PetItemsScriptableObject),
        ["library"] = (document, data) => data.Replace(
            "library", PoemDownloadManager.GetSheet(document), DataJson.Default.PoemsGoogleDataScriptableObject),
        ["painting"] = (document, data) => data.Replace(
            "painting-levels",
            PaintingGameDownloadManager.GetSheet(new(), document),
            DataJson.Default.PaintingLevelsListData),
    };

    private readonly Argument<string> _kind = new("KIND") { Description = "What the document holds." };
    private readonly Argument<string> _document = new("DOCUMENT")
    {
        Description = "An .xlsx workbook, or a folder with one CSV file a worksheet.",
    };

    private readonly ContentOption _content = new();

    public ImportCommand() : base("import", "Make a data file from a spreadsheet.")
    {
        Add(_kind.AcceptOnlyFromAmong([.. Kinds.Keys]));
        Add(_document);
        Add(_content);
        SetAction(Run);
    }

    /// <summary>Reads the document and gives the path of the file that it made.</summary>
    private delegate string Importer(Workbook document, DataFolder data);

    private void Run(ParseResult result)
    {
        var content = result.GetRequiredValue(_content);
        var document = Workbook.Read(result.GetRequiredValue(_document), content);
        var file = Kinds[result.GetRequiredValue(_kind)](document, new DataFolder(content));
        result.InvocationConfiguration.Output.WriteLine($"Made {file}");
    }
}
