/*
 * Starts its particles whenever the node is enabled, so whoever takes a burst from the pool only
 * picks a position and later hands it back with Despawn.
 */
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Effects;

/// <summary>A burst that plays each time it is activated.</summary>
public sealed class ExplosionEffect(ParticleStyle style) : ParticleSystem(style)
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Play();
    }

    /// <summary>The bursts of one scene.</summary>
    public sealed class Pool(ParticleStyle style, Node overlay)
        : Pool<ExplosionEffect>(() => new ExplosionEffect(style), overlay, InitialSize)
    {
        private const int InitialSize = 10;

        public ExplosionEffect Spawn(Vector2 position)
        {
            var effect = Spawn();
            // Set on every spawn, because a reused effect may still stand where it last burst.
            effect.WorldPosition = position;
            return effect;
        }
    }
}
