namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>What became of a full-screen ad.</summary>
public enum AdOutcome
{
    NotDisplayed,
    ClosedEarly,
    Watched,
}

/// <summary>Supplies the ads and puts them on the screen.</summary>
public interface IAdMediation
{
    bool HasUserConsent { get; set; }

    bool HasConsentPlatform { get; }

    /// <param name="started">Called once ads can be loaded.</param>
    void Start(string key, Action started);

    /// <summary>Answers whether the unit now has an ad.</summary>
    Task<bool> Load(string unitId);

    bool IsReady(string unitId);

    /// <summary>Uses up the unit's ad, and completes when it has left the screen.</summary>
    Task<AdOutcome> Show(string unitId, string placement);

    /// <summary>The new banner is hidden.</summary>
    IBanner CreateBanner(string unitId, BannerStyle style);

    void ShowConsentFlow();

    void ShowDebugger();
}
