namespace Plumfeld.Analytics.Advertising;

/// <summary>How a show ended. A rewarded video is finished only if it was watched to its end.</summary>
public enum ShowResult
{
    Finished,
    Failed,
}
