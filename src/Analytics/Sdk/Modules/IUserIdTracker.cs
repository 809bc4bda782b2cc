namespace Plumfeld.Analytics.Sdk.Modules;

/// <summary>A module that wants to know who the user is.</summary>
public interface IUserIdTracker
{
    void SetUserId(string userId);
}
