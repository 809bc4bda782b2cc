namespace Plumfeld.Data.Hidden;

/// <summary>What the child looks for in a hidden-objects picture: numbers, letters or things.</summary>
public enum HiddenGameType
{
    Numbers = 0,
    Letters = 1,
    Images = 2,
}
