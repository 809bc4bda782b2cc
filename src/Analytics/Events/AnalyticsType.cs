namespace Plumfeld.Analytics.Events;

/// <summary>Names one direct analytics service, or a choice of them.</summary>
[Flags]
public enum AnalyticsType
{
    All = -1,
    None = 0,
    FireBase = 2,
    Adjust = 4,
    Appsflyer = 8,
}
