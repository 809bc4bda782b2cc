using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Effects;

/// <summary>The burst of joy that any screen can ask for, above everything else.</summary>
public sealed class EffectController : Node
{
    private readonly ParticleSystem _reactionParticleSystem = new(Bursts.Celebration);

    public EffectController() => Add(_reactionParticleSystem);

    public void PlayReaction()
    {
        _reactionParticleSystem.Stop();
        _reactionParticleSystem.Play();
    }
}
