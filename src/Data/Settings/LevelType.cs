namespace Plumfeld.Data.Settings;

/// <summary>What the child traces in a level of the letter game.</summary>
public enum LevelType
{
    Letter = 0,
    Word = 1,
    Number = 2,
    Digit = 3,
}
