using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Core.Widgets;

/// <summary>The two colours of a raised surface: its face, and the darker lip beneath.</summary>
public readonly record struct Tone(SKColor Face, SKColor Lip);

/// <summary>The colours, sizes and fonts of every screen. Lengths are canvas units.</summary>
public static class Theme
{
    public const string BodyFont = "font-body";
    public const string HeadingFont = "font-heading";
    public const string ChineseFont = "font-chinese";

    /// <summary>The least side of anything that a child taps: 2 cm on a small laptop.</summary>
    public const float TouchSize = 150;

    public const float Gap = 36;

    /// <summary>The distance that controls keep from the window's edges.</summary>
    public const float Margin = 44;

    public const float CornerRadius = 64;
    public const float LipHeight = 14;

    /// <summary>The seconds of a control's small answer to a touch.</summary>
    public const float Quick = 0.16f;

    public static readonly SKColor Ink = 0xFF4A2F4F;
    public static readonly SKColor Shade = 0x99452A86;
    public static readonly SKColor Sky = 0xFFBFE6FF;
    public static readonly SKColor Shadow = Ink.WithAlpha(30);

    /// <summary>The floor of what is sunk into paper: tracks and fields.</summary>
    public static readonly SKColor Well = 0xFFF6EBDA;

    public static readonly Tone Paper = new(0xFFFFFDF7, 0xFFE8D3B0);
    public static readonly Tone Go = new(0xFF58C26B, 0xFF3C9C50);
    public static readonly Tone Reward = new(0xFFFFB238, 0xFFDD8C12);
    public static readonly Tone Love = new(0xFFFF6F7D, 0xFFDB4C5E);
    public static readonly Tone Stories = new(0xFF8E7CF0, 0xFF6A57CC);
    public static readonly Tone Paint = new(0xFF3FB8C9, 0xFF2791A3);
    public static readonly Tone Locked = new(0xFFB9ADBD, 0xFF988A9D);

    public static readonly IReadOnlyList<SKColor> Rainbow = [Love.Face, Reward.Face, Go.Face, Paint.Face, Stories.Face];

    public static readonly TextStyle Title = new(HeadingFont, 88, Ink);
    public static readonly TextStyle Body = new(BodyFont, 60, Ink);
    public static readonly TextStyle Small = new(BodyFont, 46, Ink);
    public static readonly TextStyle Number = new(HeadingFont, 76, Ink) { Wraps = false };
    public static readonly TextStyle OnButton = Number with { Colour = SKColors.White };

    /// <summary>Tells the engine what texts may fall back on and which pictures they may hold.</summary>
    public static void Install(Fonts fonts)
    {
        fonts.Fallbacks = [BodyFont, ChineseFont];
        fonts.InlineSprites["coins"] = Art.Coin;
    }
}
