using Plumfeld.Data.Painting;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>
/// Reads the pictures to colour from the worksheet "painting" of the document that the list itself names: its
/// <c>tableId</c> is a folder of worksheets or an .xlsx workbook within the content folder.
/// </summary>
public sealed class PaintingGameDownloadManager(string content)
{
    private const string Key = "id";

    /// <summary>
    /// Empties the list, then fills it with one picture a row, in shelf order. The rows run down to the last filled
    /// id, and none is skipped.
    /// </summary>
    /// <remarks>A list that names no document, or a document that is not there, stays empty, and nothing is said.</remarks>
    public async Task GetSheet(PaintingLevelsListData paintingLevels)
    {
        paintingLevels.PaintingLevels.Clear();

        // A worksheet that the list names on its own is no document: only its folder, or a workbook, is one.
        var tableId = paintingLevels.tableId;
        if (string.IsNullOrEmpty(tableId) || !IsDocument(Path.Combine(content, tableId))
            || await Workbook.Find(content, tableId) is not { } document)
        {
            return;
        }

        paintingLevels.PaintingLevels.AddRange(ParseLevelsData(document["painting"]));
    }

    private static bool IsDocument(string path) => Directory.Exists(path)
        || (File.Exists(path) && Path.GetExtension(path).Equals(".xlsx", StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<PaintingLevelData> ParseLevelsData(Worksheet worksheet) =>
        worksheet.Rows(Key).Select(row => new PaintingLevelData
        {
            LevelId = row.Text(Key),
            PhoneBackgroundId = row.Text("phone_back"),
            TabletBackgroundId = row.Text("tablet_back"),
            CoverId = row.Text("cover"),
        });
}
