namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>The attribution SDK, as far as the app uses it.</summary>
public interface IAttributionSdk
{
    /// <param name="devKey">A secret: never logged.</param>
    void InitSdk(string devKey, string appId, IAttributionListener listener);

    void AnonymizeUser(bool shouldAnonymize);

    /// <summary>From now on the listener may hear of the install's attribution.</summary>
    void StartSdk();

    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>The SDK's own id of this install; empty when it has none.</summary>
    string GetAppsFlyerId();
}
