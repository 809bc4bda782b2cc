using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Abc;

/// <summary>The tiles of the row, made ahead and used again each time the row is built.</summary>
public sealed class LevelInfoViewPool(SelectLevelsView view)
    : Pool<LevelInfoView>(() => new LevelInfoView(), view.TileStore, InitialSize)
{
    public const int InitialSize = 10;
}
