namespace Plumfeld.Analytics.Advertising;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdvType
{
    interstitial,
    reward,
}

/// <summary>What a caller says about the ad that it asks for.</summary>
public sealed record AdRequestData(AdvType Advtype, AdPlacement Placement)
{
    public IReadOnlyDictionary<string, object> Parameters { get; init; } = new Dictionary<string, object>();
}
