using Plumfeld.Data.Painting;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A row of pictures to colour. It has no title.</summary>
public sealed class PaintingHorizontalView : ShelfRow
{
    private readonly List<PaintingCoverView> _gameCoverViews = [];

    public PaintingHorizontalView()
        : base(hasTitle: false)
    {
    }

    /// <summary>Stands a cover at the end of the row. The lobby sets it up itself.</summary>
    public void AddCover(PaintingLevelData level, PaintingCoverView cover)
    {
        Stand(cover);
        _gameCoverViews.Add(cover);
    }

    public IReadOnlyList<PaintingCoverView> GetBooks() => _gameCoverViews;

    public void UpdateViews() => _gameCoverViews.ForEach(cover => cover.UpdateView());
}
