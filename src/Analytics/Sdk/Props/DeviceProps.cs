using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>Thirteen texts about the build, the device, its identifiers, its locale and its rough location.</summary>
/// <remarks>Each is null until the SDK has started, but for the attribution id, which is asked for at every read.</remarks>
public sealed class DeviceProps
{
    private readonly EnvironmentPropsProvider _environment = new();
    private readonly DeviceIdsPropsProvider _device = new();
    private readonly LocalePropsProvider _locale = new();
    private GeoPropsProvider? _geo;
    private Func<string?>? _appsFlyerIdGetter;

    /// <summary>Waits only for the geolocation lookup, which its time-out bounds.</summary>
    public async Task Initialize(bool isStrict)
    {
        var stage = Stage.Current;
        _environment.CollectProps(stage);
        _locale.CollectProps(stage);
        _device.CollectProps(isStrict);
        _geo = new GeoPropsProvider(Vendral.Settings);
        await _geo.CollectProps();
    }

    public void SetAppsFlyerIdGetter(Func<string?> getter) => _appsFlyerIdGetter = getter;

    public string? GetAppVersion() => _environment.AppVersion;
    public string? GetDeviceType() => _environment.DeviceType;
    public string? GetDeviceVendor() => _environment.DeviceVendor;
    public string? GetOS() => _environment.Os;
    public string? GetOSVersion() => _environment.OsVersion;
    public string GetIDFA() => _device.GetIdfa();
    public string? GetIDFV() => _device.Idfv;
    public string? GetIDFM() => _device.Idfm;
    public string GetAFID() => _appsFlyerIdGetter?.Invoke() ?? "";
    public string? GetDeviceCountryCode() => _locale.CountryCode;
    public string? GetDeviceLocaleCode() => _locale.LocaleCode;
    public string? GetCity() => _geo?.City;
    public string? GetCountry() => _geo?.Country;

    /// <summary>A new map of the thirteen, in the order in which the conditions of experiments know them.</summary>
    public OrderedDictionary<string, string?> GetPropsDictionary() => new()
    {
        ["app_version"] = GetAppVersion(),
        ["device_type"] = GetDeviceType(),
        ["device_vendor"] = GetDeviceVendor(),
        ["os"] = GetOS(),
        ["os_version"] = GetOSVersion(),
        ["idfa"] = GetIDFA(),
        ["idfv"] = GetIDFV(),
        ["idfm"] = GetIDFM(),
        ["afid"] = GetAFID(),
        ["device_country"] = GetDeviceCountryCode(),
        ["device_locale"] = GetDeviceLocaleCode(),
        ["geo_city"] = GetCity(),
        ["geo_country"] = GetCountry(),
    };
}
