namespace Plumfeld.Data.Player;

/// <summary>When the last request for a review ended, by the local clock, and the player's counts then.</summary>
public sealed class RateUsData
{
    public DateTime LastRateUsDateTime { get; set; }
    public int LastRateUsSessionCount { get; set; }
    public int LastPoemsFinishedCount { get; set; }
}
