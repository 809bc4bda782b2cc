using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// The measures of a hidden-objects picture, in field units, y up from its centre: its size in each screen mode, and
/// the area where things may lie, clear of the tasks' band at the top and of resting wrists at the bottom.
/// </summary>
public static class HiddenField
{
    /// <summary>No side of a thing's rectangle is shorter than a child's fingertip can hit.</summary>
    public const float MinThingSide = 150;

    public static readonly Vector2 PhoneSize = new(2436, 1370);
    public static readonly Vector2 TabletSize = new(2436, 1827);

    public static readonly Rect PhoneArea = Rect.Between(new Vector2(-1060, -480), new Vector2(1060, 250));
    public static readonly Rect TabletArea = Rect.Between(new Vector2(-1180, -700), new Vector2(1180, 480));

    public static Vector2 SizeOf(ScreenMode mode) => mode == ScreenMode.Tablet ? TabletSize : PhoneSize;

    public static Rect AreaOf(ScreenMode mode) => mode == ScreenMode.Tablet ? TabletArea : PhoneArea;

    /// <summary>The rectangle that a finger hits: the thing's size times its scale, about its centre.</summary>
    public static Rect RectOf(HiddenObjectData thing) => Rect.Around(thing.Position, thing.Size * thing.Scale);
}
