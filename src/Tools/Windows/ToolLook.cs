using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// The tidy look of the authors' screens: small type, flat grey panels and controls a finger's width lower than the
/// children's. Lengths are canvas units; at 1280×800 a unit is about half a pixel.
/// </summary>
public static class ToolLook
{
    /// <summary>The height of a button, toggle, drop-down or slider: 30 pixels at 1280×800.</summary>
    public const float ControlHeight = 58;

    public const float Gap = 12;

    /// <summary>The room that panels keep free inside their edges.</summary>
    public const float Inset = 18;

    public const float Radius = 7;

    /// <summary>The width of the line around a control.</summary>
    public const float Rim = 2;

    /// <summary>The width of the side panel beside the work area.</summary>
    public const float SideWidth = 600;

    public static readonly SKColor Ink = 0xFF23262B;
    public static readonly SKColor Muted = 0xFF6B7079;
    public static readonly SKColor Window = 0xFFD5D8DD;
    public static readonly SKColor Panel = 0xFFEDEEF0;
    public static readonly SKColor Face = 0xFFFFFFFF;
    public static readonly SKColor Line = 0xFFC2C6CC;
    public static readonly SKColor HoverFace = 0xFFF1F5FC;
    public static readonly SKColor HoverLine = 0xFF7FA6E8;
    public static readonly SKColor PressedFace = 0xFFDCE5F4;
    public static readonly SKColor Accent = 0xFF2F6FDE;
    public static readonly SKColor AccentPressed = 0xFF2458B4;
    public static readonly SKColor Chosen = 0xFFCDEBF7;
    public static readonly SKColor Error = 0xFFC0352B;

    public static readonly TextStyle Text = new(Theme.BodyFont, 27, Ink) { Alignment = Anchor.Left, Wraps = false };
    public static readonly TextStyle OnControl = Text with { Alignment = Anchor.Centre };
    public static readonly TextStyle OnAccent = OnControl with { Colour = SKColors.White };
    public static readonly TextStyle Caption = Text with { Size = 24, Colour = Muted };
    public static readonly TextStyle Heading = Text with { Font = Theme.HeadingFont, Size = 30 };

    /// <summary>A face with a line around it, the shape of every control.</summary>
    public static void Framed(this Painter painter, Rect bounds, SKColor face, SKColor line)
    {
        painter.Box(bounds, line, Radius);
        painter.Box(bounds.Grown(-Rim), face, Radius - Rim);
    }
}
