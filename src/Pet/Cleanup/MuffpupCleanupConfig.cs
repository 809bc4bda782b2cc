namespace Plumfeld.Pet.Cleanup;

/// <summary>The timings of the cleanup game, in seconds.</summary>
public sealed record MuffpupCleanupConfig
{
    /// <summary>The shortest wait for the next mess while the room is open.</summary>
    public float ActivePoopIntervalMin { get; init; } = 180;

    public float ActivePoopIntervalMax { get; init; } = 300;

    public float HappinessDecreaseInterval { get; init; } = 30;
}
