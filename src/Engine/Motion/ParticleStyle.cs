using Plumfeld.Engine.Content;
using SkiaSharp;

namespace Plumfeld.Engine.Motion;

/// <summary>The bounds between which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>How the particles of one burst look and fly. Lengths are canvas units and angles degrees.</summary>
public sealed record ParticleStyle(IReadOnlyList<Sprite> Sprites, int Count, float Size)
{
    /// <summary>The particles take these in turn.</summary>
    public IReadOnlyList<SKColor> Tints { get; init; } = [SKColors.White];

    public Spread Seconds { get; init; } = new(0.6f, 0.9f);

    public Spread Speed { get; init; } = new(300, 600);

    /// <summary>The particles fan out evenly over this arc; 90 is straight up.</summary>
    public Spread Direction { get; init; } = new(0, 360);

    /// <summary>A particle's share of <see cref="Size"/>.</summary>
    public Spread Scale { get; init; } = new(0.55f, 1);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; } = new(-180, 180);

    /// <summary>How fast the air slows a particle down, each second.</summary>
    public float Drag { get; init; }

    /// <summary>Negative for things that float upwards.</summary>
    public float Gravity { get; init; }
}
