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

    /// <summary>The band at the top of the window where the banner and Back stand, in window units.</summary>
    public const float TopBand = TasksPanelController.BandHeight;

    public static Vector2 SizeOf(ScreenMode mode) => mode == ScreenMode.Tablet ? TabletSize : PhoneSize;

    public static Rect AreaOf(ScreenMode mode) => mode == ScreenMode.Tablet ? TabletArea : PhoneArea;

    public static ScreenMode ModeOf(Vector2 fieldSize) => fieldSize == TabletSize ? ScreenMode.Tablet : ScreenMode.Phone;

    /// <summary>The scale at which a field of this size, centred, covers a window.</summary>
    public static float CoverScale(Vector2 window, Vector2 fieldSize) =>
        Math.Max(window.X / fieldSize.X, window.Y / fieldSize.Y);

    /// <summary>
    /// The field's scale in a window: the covering one, or less where that would leave some of the mode's area off
    /// the window or in the top band. Centred, the area's top must clear the band and its bottom and sides the edges.
    /// </summary>
    public static float ScaleIn(Vector2 window, Vector2 fieldSize)
    {
        var area = AreaOf(ModeOf(fieldSize));
        var half = window / 2;
        var fits = Math.Min(
            Math.Min(half.X / Math.Max(-area.Min.X, area.Max.X), half.Y / -area.Min.Y),
            (half.Y - TopBand) / area.Max.Y);
        return Math.Max(Math.Min(CoverScale(window, fieldSize), fits), 0.01f);
    }

    /// <summary>The rectangle that a finger hits: the thing's size times its scale, about its centre.</summary>
    public static Rect RectOf(HiddenObjectData thing) => Rect.Around(thing.Position, thing.Size * thing.Scale);
}
