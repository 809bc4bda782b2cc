using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;

namespace Plumfeld.Analytics.Sdk.Varimorph;

/// <summary>The experiments service: its configuration, and the report of the variants this install was given.</summary>
public sealed class VarimorphApi
{
    private const double ReportTimeoutSeconds = 10;

    private readonly JsonWebRequestWrapper _requestWrapper;
    private readonly double _fetchTimeoutSeconds;

    /// <param name="address">The service's base, ending in "/api/v1.0".</param>
    public VarimorphApi(string token, Uri address, ServiceSettings settings)
    {
        ApiBaseUrl = address.AbsoluteUri.TrimEnd('/');
        _fetchTimeoutSeconds = settings.Timeout.TotalSeconds;
        _requestWrapper = new JsonWebRequestWrapper(settings.TrustedRoot)
            .SetBaseUrl(ApiBaseUrl)
            .AddHeader("Authorization", "Bearer " + token);
    }

    public string ApiBaseUrl { get; }

    /// <returns>None when the app has no experiments service: then nothing is asked or told.</returns>
    public static VarimorphApi? Create(string token) =>
        Vendral.Settings is { Experiments: { } address } settings ? new VarimorphApi(token, address, settings) : null;

    /// <summary>Waits at most the settings' time-out of a lookup.</summary>
    /// <exception cref="WebRequestException">No answer in time, no success, or an answer that is not an object.</exception>
    public async Task<JsonElement> FetchConfig()
    {
        var answer = await _requestWrapper.Get("/config", null, _fetchTimeoutSeconds);
        return JsonElement.Parse(answer.ToJsonString());
    }

    /// <summary>Completes once the service has taken the report; its answer is not read.</summary>
    /// <exception cref="WebRequestException">The service did not take it within 10 seconds.</exception>
    public async Task PushSelectedVariants(IEnumerable<KeyValuePair<int, int>> selectedVariants)
    {
        var body = JsonValues.Object(writer =>
        {
            foreach (var (name, value) in GetDefaultArgs())
            {
                writer.WritePropertyName(name);
                JsonValues.Write(writer, value);
            }

            writer.WriteStartArray("variants");
            foreach (var (experimentId, variantId) in selectedVariants)
            {
                writer.WriteStartObject();
                writer.WriteNumber("experiment_id", experimentId);
                writer.WriteNumber("variant_id", variantId);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        });
        await _requestWrapper.PostJson("/experiment-variant", body, ReportTimeoutSeconds);
    }

    /// <summary>The identifiers that every report carries.</summary>
    public static OrderedDictionary<string, object?> GetDefaultArgs() => new()
    {
        ["idfa"] = Vendral.DeviceProps.GetIDFA(),
        ["idfv"] = Vendral.DeviceProps.GetIDFV(),
        ["idfm"] = Vendral.DeviceProps.GetIDFM(),
    };
}
