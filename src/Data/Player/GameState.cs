namespace Plumfeld.Data.Player;

/// <summary>The activity that the child is in. Analytics receives the names as they are written here.</summary>
public enum GameState
{
    none,
    ar_mode,
    care,
    abc,
    poems,
    offers,
}
