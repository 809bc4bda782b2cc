using Plumfeld.Data.Painting;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>Reads the pictures to colour from the worksheet "painting", one picture a row, in shelf order.</summary>
public static class PaintingGameDownloadManager
{
    private const string Key = "id";

    /// <summary>Empties the list first. The rows run down to the last filled id, and none is skipped.</summary>
    public static PaintingLevelsListData GetSheet(PaintingLevelsListData paintingLevels, Workbook document)
    {
        paintingLevels.PaintingLevels.Clear();
        paintingLevels.tableId = document.Id;
        paintingLevels.PaintingLevels.AddRange(document["painting"].Rows(Key).Select(row => new PaintingLevelData
        {
            LevelId = row.Text(Key),
            PhoneBackgroundId = row.Text("phone_back"),
            TabletBackgroundId = row.Text("tablet_back"),
            CoverId = row.Text("cover"),
        }));
        return paintingLevels;
    }
}
