using Plumfeld.Data.Painting;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>
/// Reads the pictures to colour from the worksheet "painting" of the document that the list itself names: its
/// <c>tableId</c> is a folder of worksheets within the content folder.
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

        // The list names a folder of worksheets, so a file that it names is no document of its own.
        var tableId = paintingLevels.tableId;
        if (string.IsNullOrEmpty(tableId) || !Directory.Exists(Path.Combine(content, tableId))
            || await Workbook.Find(content, tableId) is not { } document)
        {
            return;
        }

        paintingLevels.PaintingLevels.AddRange(ParseLevelsData(document["painting"]));
    }

    private static IEnumerable<PaintingLevelData> ParseLevelsData(Worksheet worksheet) =>
        worksheet.Rows(Key).Select(row => new PaintingLevelData
        {
            LevelId = row.Text(Key),
            PhoneBackgroundId = row.Text("phone_back"),
            TabletBackgroundId = row.Text("tablet_back"),
            CoverId = row.Text("cover"),
        });
}
