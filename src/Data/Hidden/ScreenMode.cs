namespace Plumfeld.Data.Hidden;

/// <summary>Which of a hidden-objects level's two families of layouts fits the screen.</summary>
public enum ScreenMode
{
    Phone = 0,
    Tablet = 1,
}
