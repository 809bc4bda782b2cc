using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// Over the field, in outlines: the part that every window of a mode shows, and within it the area where things may
/// lie, clear of the tasks' band at the top and the strip at the bottom.
/// </summary>
public sealed class SafeAreaMask : Node
{
    private const float Line = 6;
    private static readonly SKColor Shown = new(0x2F, 0x6F, 0xDE);
    private static readonly SKColor Area = new(0xFF, 0xB2, 0x38);

    public SafeAreaMask(ScreenMode mode)
    {
        Name = $"{mode}Mask";
        IgnoresTaps = true;
        this.Fill();
        var area = HiddenField.AreaOf(mode);
        var frame = new Outline(Area, Line) { Name = "Area" }.Pivoted(Anchor.BottomLeft);
        (frame.Size, frame.AnchoredPosition) = (area.Size, area.Min);
        var shown = ShownBy(mode);
        this.With(new Outline(Shown, Line) { Name = "Shown" }.Sized(shown.X, shown.Y), frame);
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
