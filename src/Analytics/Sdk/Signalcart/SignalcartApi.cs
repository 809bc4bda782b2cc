using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Signalcart.Data;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Signalcart;

/// <summary>Uploads to the event-collection service. An upload succeeds once the service has accepted it.</summary>
public sealed class SignalcartApi
{
    public const string EventsPath = "/collector/event";
    public const string UserPropsPath = "/collector/user-property";

    private const int UploadTimeoutSeconds = 10;

    private readonly JsonWebRequestWrapper _requestWrapper;

    /// <param name="token">The application key, sent as the bearer of every request.</param>
    public SignalcartApi(string token, ServiceSettings settings)
    {
        ApiBaseUrl = (settings.Collector ?? throw new ArgumentException("No collector is set.", nameof(settings)))
            .AbsoluteUri.TrimEnd('/');
        _requestWrapper = new JsonWebRequestWrapper(settings.TrustedRoot)
            .SetBaseUrl(ApiBaseUrl)
            .AddHeader("Authorization", "Bearer " + token);
    }

    public string ApiBaseUrl { get; }

    /// <summary>The members that say who sends: the same for both uploads.</summary>
    public static OrderedDictionary<string, string?> GetDefaultArgs()
    {
        var device = Vendral.DeviceProps;
        return new()
        {
            ["platform"] = device.GetOS(),
            ["idfa"] = device.GetIDFA(),
            ["idfv"] = device.GetIDFV(),
            ["idfm"] = device.GetIDFM(),
            ["appsflyer_uid"] = device.GetAFID(),
        };
    }

    /// <param name="events">Read on a worker: a copy that the queue's changes do not reach.</param>
    /// <exception cref="WebRequestException">The service did not accept them.</exception>
    public async Task TryCollectEvents(IEnumerable<EventData> events)
    {
        var device = Vendral.DeviceProps;
        var (who, appVersion, osVersion) = (GetDefaultArgs(), device.GetAppVersion(), device.GetOSVersion());
        // Thousands of waiting events are written on a worker, straight to the bytes that go out, so that the frame
        // neither waits for them nor copies them.
        var body = await Stage.Current.Workers.Run(() => JsonValues.Utf8Object(writer =>
        {
            WriteAll(writer, who);
            writer.WriteString("app_version", appVersion);
            writer.WriteString("os_version", osVersion);
            writer.WriteStartArray("events");
            foreach (var item in events)
            {
                writer.WriteStartObject();
                writer.WriteString("event_name", item.Name);
                writer.WritePropertyName("event_params");
                JsonValues.WriteMap(writer, item.Params);
                writer.WriteNumber("event_time_ms", item.Timestamp);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }));
        await _requestWrapper.PostJson(EventsPath, body, UploadTimeoutSeconds);
    }

    /// <summary>A name changed twice is sent once, with its last value, where it first came.</summary>
    /// <inheritdoc cref="TryCollectEvents"/>
    public async Task TryCollectUserProps(UserPropData[] userProps)
    {
        OrderedDictionary<string, object?> properties = [];
        foreach (var change in userProps)
        {
            properties[change.Name] = change.Value;
        }

        // The device's own members come last and win: a property queued under one of their names cannot spoil them.
        var device = Vendral.DeviceProps;
        properties["__app_version__"] = device.GetAppVersion();
        properties["__device_type__"] = device.GetDeviceType();
        properties["__device_vendor__"] = device.GetDeviceVendor();
        properties["__device_country__"] = device.GetDeviceCountryCode();
        properties["__device_locale__"] = device.GetDeviceLocaleCode();
        properties["__os_version__"] = device.GetOSVersion();
        properties["__geo_city__"] = device.GetCity();
        properties["__geo_country__"] = device.GetCountry();

        var body = JsonValues.Object(writer =>
        {
            WriteAll(writer, GetDefaultArgs());
            writer.WriteStartObject("user_properties");
            foreach (var (name, value) in properties)
            {
                writer.WritePropertyName(name);
                JsonValues.Write(writer, value);
            }

            writer.WriteEndObject();
        });
        await _requestWrapper.PostJson(UserPropsPath, body, UploadTimeoutSeconds);
    }

    private static void WriteAll(Utf8JsonWriter writer, OrderedDictionary<string, string?> members)
    {
        foreach (var (name, value) in members)
        {
            writer.WriteString(name, value);
        }
    }
}
