using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Effects;

/// <summary>A part of a scene that gives its <see cref="TapHandler"/> a pool of bursts.</summary>
public abstract class TapEffectInstaller(Scene scene, TapHandler handler, ParticleStyle burst) : IInitializable
{
    public ExplosionEffect.Pool Pool { get; } = new(burst, scene.Overlay);

    public void Initialize() => handler.Initialize(Pool);
}

/// <summary>Taps in this scene sparkle.</summary>
public sealed class ExplosionEffectInstaller(Scene scene, TapHandler handler)
    : TapEffectInstaller(scene, handler, Bursts.Sparkle);

/// <summary>Taps in this scene throw confetti.</summary>
public sealed class ConfettiEffectInstaller(Scene scene, TapHandler handler)
    : TapEffectInstaller(scene, handler, Bursts.Confetti);
