namespace Plumfeld.Data.Catalogue;

/// <summary>The game that a tile opens. Calc, Colors and Puzzles have no game behind them.</summary>
public enum MiniGamesEnum
{
    Abc = 0,
    Seek = 1,
    Calc = 2,
    Colors = 3,
    Puzzles = 4,
    Words = 5,
}
