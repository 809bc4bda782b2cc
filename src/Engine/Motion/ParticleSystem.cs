/*
 * Play adds a burst to a shared list, Fly ages and moves its entries once a frame while the node
 * is active, and Draw stamps them from their current state. Play asks for no redraw itself; the
 * next Fly that sees time pass does. Disabling the node empties the list, so no burst resumes
 * later.
 */
using System.Runtime.InteropServices;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Motion;

/// <summary>Bursts of small pictures that fly from the node's pivot, swell, and shrink away.</summary>
public class ParticleSystem(ParticleStyle style) : Node
{
    private const float SwellShare = 0.12f;
    private const float ShrinkShare = 0.4f;

    /// <summary>
    /// Grouped by sprite, with the tints in order inside each group; Play's index relies on this.
    /// </summary>
    private readonly IArtwork[] _artworks =
        [.. style.Sprites.SelectMany(sprite => style.Tints.Select(tint => StyledSprite.Of(sprite, tint)))];

    private readonly List<Particle> _particles = [];

    public bool IsPlaying => _particles.Count > 0;

    /// <summary>Adds one burst to those in flight.</summary>
    public void Play()
    {
        var random = Stage.Random;
        var firstTint = random.Next(style.Tints.Count);
        for (var i = 0; i < style.Count; i++)
        {
            // Each particle draws its angle within its own slice of the arc: with 4 over 0 to 360,
            // the second lies between 90 and 180.
            var angle = float.Lerp(style.Direction.Min, style.Direction.Max, (i + random.NextSingle()) / style.Count);
            var (sin, cos) = float.SinCos(float.DegreesToRadians(angle));
            // With 2 sprites, 3 tints and a first tint of 1, particle 3 takes artwork 1 * 3 + 4 %
            // 3 = 4.
            _particles.Add(new Particle
            {
                Artwork = _artworks[i % style.Sprites.Count * style.Tints.Count + (firstTint + i) % style.Tints.Count],
                Velocity = new Vector2(cos, sin) * style.Speed.Draw(random),
                Seconds = style.Seconds.Draw(random),
                Scale = style.Scale.Draw(random),
                Spin = float.DegreesToRadians(style.Spin.Draw(random)),
            });
        }
    }

    /// <summary>Takes all particles away at once.</summary>
    public void Stop()
    {
        _particles.Clear();
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = particle.Age / particle.Seconds;
            // Full size lasts from 0.12 to 0.6 of the life; at 0.8 it is 0.2 / 0.4, or half.
            var swell = Math.Min(1, Math.Min(age / SwellShare, (1 - age) / ShrinkShare));
            var place = Matrix3x2.CreateScale(particle.Scale * swell)
                * Matrix3x2.CreateRotation(particle.Spin * particle.Age);
            painter.Stamp(particle.Artwork, new Vector2(style.Size), place with { Translation = particle.Position });
        }
    }

    protected override void OnEnabled() => WhileActive.EveryFrame(Fly);

    protected override void OnDisabled() => Stop();

    private void Fly()
    {
        var seconds = Stage.Time.Delta;
        if (!IsPlaying || seconds == 0)
        {
            return;
        }

        // The exponential makes the slowing from drag independent of how the time is cut into
        // frames.
        var (slowing, fall) = (MathF.Exp(-style.Drag * seconds), new Vector2(0, style.Gravity * seconds));
        // By reference, so that the changes reach the structs in the list.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing - fall;
            particle.Position += particle.Velocity * seconds;
        }

        // Removal before the next draw keeps the age share below 1, so the scale never turns
        // negative.
        _particles.RemoveAll(static particle => particle.Age >= particle.Seconds);
        Invalidate();
    }

    private struct Particle
    {
        public IArtwork Artwork;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Seconds;
        public float Scale;
        public float Spin;
    }
}
