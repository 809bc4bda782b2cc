namespace Plumfeld.Engine.Flow;

/// <summary>The scaled time that waits and tweens count. It stands still while the scale is 0.</summary>
public sealed class GameTime
{
    // After a stall, motion goes on from where it was instead of jumping to its end.
    private const float LongestStep = 0.1f;

    // Steps are summed from floats: without this, sixty steps of 1/60 might fall just short of a second.
    private const double Tolerance = 1e-4;

    public float Scale { get; set; } = 1;

    /// <summary>Scaled seconds since the stage began.</summary>
    public double Now { get; private set; }

    /// <summary>Scaled seconds since the frame before.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds since the frame before, whatever the scale.</summary>
    public float UnscaledDelta { get; private set; }

    public long Frame { get; private set; }

    public bool HasReached(double moment) => Now + Tolerance >= moment;

    internal void Advance(float seconds)
    {
        UnscaledDelta = Math.Min(seconds, LongestStep);
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        Frame++;
    }
}
