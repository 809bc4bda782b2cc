namespace Plumfeld.Analytics.Sdk.Modules;

/// <summary>A module that wants the user's properties. A value is a number or a text.</summary>
public interface IUserPropsTracker
{
    void SetUserProperty(string name, object value);
}
