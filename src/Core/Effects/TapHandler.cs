using Plumfeld.Engine;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Effects;

public enum ParticleSpawnMode
{
    /// <summary>One burst when a touch ends.</summary>
    OnRelease,

    /// <summary>Bursts while a touch begins or moves.</summary>
    Continuous,
}

/// <summary>Plays a burst where the child's first finger touches the screen.</summary>
public sealed class TapHandler(Stage stage, Scene scene)
{
    private const float BurstSeconds = 1;

    private double _lastSpawnTime = double.NegativeInfinity;

    public bool IsActive { get; set; }

    public ParticleSpawnMode SpawnMode { get; set; }

    /// <summary>The least seconds between two bursts of a moving finger.</summary>
    public float SpawnInterval { get; set; } = 0.2f;

    public void Initialize(ExplosionEffect.Pool pool) => scene.Lifetime.EveryFrame(() =>
    {
        if (IsActive && stage.Pointers.Touches is [var touch, ..] && IsBurstDue(touch))
        {
            _lastSpawnTime = stage.Time.Now;
            Spawn(pool, touch.Position);
        }
    });

    private bool IsBurstDue(Touch touch) => SpawnMode == ParticleSpawnMode.OnRelease
        ? touch.Phase == TouchPhase.Ended
        : touch.Phase is TouchPhase.Began or TouchPhase.Moved && stage.Time.HasReached(_lastSpawnTime + SpawnInterval);

    private void Spawn(ExplosionEffect.Pool pool, Vector2 position) => scene.Run(async () =>
    {
        var effect = pool.Spawn(position);
        await Wait.Seconds(BurstSeconds);
        pool.Despawn(effect);
    });
}
