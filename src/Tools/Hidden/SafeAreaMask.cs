using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// Over the field, the outline of what every screen of a mode shows: shade outside the part that the narrowest and
/// the widest screens both show, and a frame around the area where things may lie.
/// </summary>
public sealed class SafeAreaMask : Node
{
    private const float Line = 6;
    private static readonly SKColor Shade = new(0x20, 0x14, 0x24, 0x70);
    private static readonly SKColor Frame = new(0xFF, 0xB2, 0x38);

    public SafeAreaMask(ScreenMode mode)
    {
        Name = $"{mode}Mask";
        IgnoresTaps = true;
        var field = HiddenField.SizeOf(mode);
        var shown = ShownBy(mode);
        var (side, band) = ((field.X - shown.X) / 2, (field.Y - shown.Y) / 2);
        this.Fill().With(
            new Box(Shade).At(Anchor.Left).Sized(side, field.Y),
            new Box(Shade).At(Anchor.Right).Sized(side, field.Y),
            new Box(Shade).At(Anchor.Top).Sized(shown.X, band),
            new Box(Shade).At(Anchor.Bottom).Sized(shown.X, band));
        var area = HiddenField.AreaOf(mode);
        foreach (var (min, size) in (Rect[])[
            new(area.Min, new Vector2(area.Width, Line)), new(area.Max - new Vector2(area.Width, Line), new Vector2(area.Width, Line)),
            new(area.Min, new Vector2(Line, area.Height)), new(area.Max - new Vector2(Line, area.Height), new Vector2(Line, area.Height))])
        {
            var box = new Box(Frame).Pivoted(Anchor.BottomLeft);
            (box.Size, box.AnchoredPosition) = (size, min);
            Add(box);
        }
    }

    /// <summary>The narrowest and the widest window of each mode, width over height.</summary>
    public static (float Narrowest, float Widest) ShapesOf(ScreenMode mode) =>
        mode == ScreenMode.Tablet ? (4f / 3, 16f / 10) : (16f / 10, 21f / 9);

    /// <summary>The part of the field, about its centre, that every window of the mode shows.</summary>
    public static Vector2 ShownBy(ScreenMode mode)
    {
        var field = HiddenField.SizeOf(mode);
        var (narrowest, widest) = ShapesOf(mode);
        return new Vector2(Math.Min(field.X, field.Y * narrowest), Math.Min(field.Y, field.X / widest));
    }
}
