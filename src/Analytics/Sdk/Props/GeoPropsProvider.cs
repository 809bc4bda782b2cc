using System.Text.Json.Nodes;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>The country and city that the geolocation service tells for the app's address. Without one, none.</summary>
public sealed class GeoPropsProvider(ServiceSettings settings)
{
    private readonly JsonWebRequestWrapper? _requestWrapper = settings.Geolocation is { } address
        ? new JsonWebRequestWrapper(settings.TrustedRoot).SetBaseUrl(address.AbsoluteUri)
        : null;

    public string? Country { get; private set; }
    public string? City { get; private set; }

    /// <summary>Waits at most the lookup's time-out. A failure is logged and leaves the values unknown.</summary>
    public async Task CollectProps()
    {
        if (_requestWrapper is null)
        {
            return;
        }

        try
        {
            var answer = await _requestWrapper.Get("", null, settings.Timeout.TotalSeconds);
            Country = Text(answer, "countryCode");
            City = Text(answer, "city");
        }
        catch (WebRequestException exception)
        {
            Log.Info(exception.Message);
        }
    }

    private static string? Text(JsonObject answer, string member) =>
        answer[member] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
