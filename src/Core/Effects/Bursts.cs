using Plumfeld.Core.Widgets;
using Plumfeld.Engine;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Core.Effects;

/// <summary>The looks of our particle effects.</summary>
public static class Bursts
{
    /// <summary>A ring of stars under a finger.</summary>
    public static ParticleStyle Sparkle => Of(count: 12, size: 96, Art.Star, Art.Twinkle, Art.Dot) with
    {
        Speed = new(750, 1300),
        Drag = 5,
        Gravity = 260,
        Seconds = new(0.5f, 0.8f),
    };

    /// <summary>A small fountain under a finger.</summary>
    public static ParticleStyle Confetti => Of(count: 16, size: 56, Art.Dot, Art.Star, Art.Heart) with
    {
        Direction = new(35, 145),
        Speed = new(600, 1300),
        Drag = 2.5f,
        Gravity = 1700,
        Seconds = new(0.7f, 0.95f),
    };

    /// <summary>Hearts that float up from somebody who is happy.</summary>
    public static ParticleStyle Hearts => Of(count: 9, size: 130, Art.Heart) with
    {
        Tints = [Theme.Love.Face],
        Direction = new(0, 180),
        Speed = new(1200, 1800),
        Spin = new(-30, 30),
        Drag = 3.5f,
        Gravity = -350,
        Seconds = new(1.1f, 1.5f),
    };

    /// <summary>Hearts and stars all over the screen.</summary>
    public static ParticleStyle Celebration => Of(count: 40, size: 130, Art.Heart, Art.Star, Art.Twinkle) with
    {
        Speed = new(600, 2600),
        Drag = 2.4f,
        Gravity = 420,
        Seconds = new(1.1f, 1.7f),
    };

    private static ParticleStyle Of(int count, float size, params string[] pictures) =>
        new([.. pictures.Select(Stage.Current.Content.Picture)], count, size) { Tints = Theme.Rainbow };
}
