using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

namespace Plumfeld.Analytics;

/// <summary>Starts the maker's platform with the app's key, once the analytics SDK is up.</summary>
public sealed class OrvanelVendral(ServiceSettings settings, IAttributionSdk attributionSdk)
{
    /// <summary>Waits for the device's properties, the geolocation lookup among them, which is bounded.</summary>
    public async Task BootstrapVendral()
    {
        Vendral.SetAppsFlyerIdGetter(attributionSdk.GetAppsFlyerId);
        await Vendral.Initialize(settings.MakerKey, isStrict: false);
    }
}
