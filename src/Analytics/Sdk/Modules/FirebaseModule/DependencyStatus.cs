namespace Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

/// <summary>What the analytics SDK's check of its dependencies found.</summary>
public enum DependencyStatus
{
    Available,
    Missing,

    /// <summary>The check gave no answer within its time.</summary>
    NoAnswer,
}
