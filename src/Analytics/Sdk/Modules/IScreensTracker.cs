namespace Plumfeld.Analytics.Sdk.Modules;

/// <summary>A module that wants to know which screens are shown.</summary>
public interface IScreensTracker
{
    void TrackScreenView(string screenName);
}
