namespace Plumfeld.Data.Catalogue;

/// <summary>The set of levels that a tile opens its game with.</summary>
public enum LaunchParametersEnum
{
    Letters = 0,
    Words = 1,
    SingleNumbers = 2,
    Numbers = 3,
    Animals = 4,
    WaitForUpdate = 5,
    SeekLetters = 6,
    SeekNumbers = 7,
    SeekObjects = 8,
}
