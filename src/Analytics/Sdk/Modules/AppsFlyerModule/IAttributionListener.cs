namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>Hears what the attribution SDK finds out about the install. Each text is a JSON object.</summary>
public interface IAttributionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
