namespace Plumfeld.Data.Words;

/// <summary>Where the cards stand on the screen, up and down.</summary>
public enum PosItems
{
    None = 0,
    Top = 1,
    Center = 2,
    Bottom = 3,
}
