/*
 * Receives the attribution SDK's callbacks and lets a caller wait for their outcome. A success is
 * parsed, kept in memory and written to the preferences; a failure falls back to the stored copy,
 * or leaves the value held so far. Both raise the flag that GetAttribution polls, so the wait ends
 * either way.
 */
using System.Text.Json;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>Keeps what the attribution SDK reported, and the last success for a later run whose lookup fails.</summary>
public sealed class AppsFlyerAttributionHandler : IAttributionListener
{
    public const string AttributionCacheKey = "AF_ATTRIBUTION_CACHE";

    private const float PollSeconds = 0.1f;

    private bool _fetched;
    /// <summary>
    /// Returned as it stands when no report comes in time, or when a failure finds no readable
    /// stored copy.
    /// </summary>
    private OrderedDictionary<string, object> _attribution = new() { ["af_status"] = "NotFetchedByTimeout" };

    public void onConversionDataSuccess(string conversionData) => OnAttributionSuccess(conversionData);

    public void onConversionDataFail(string error) => OnAttributionError(error);

    public void onAppOpenAttribution(string attributionData) => OnAttributionSuccess(attributionData);

    public void onAppOpenAttributionFailure(string error) => OnAttributionError(error);

    /// <summary>Waits on the app's scaled clock, so a pause does not use up the time.</summary>
    /// <param name="timeout">In seconds.</param>
    public async Task<IReadOnlyDictionary<string, object>> GetAttribution(float timeout)
    {
        var time = Stage.Current.Time;
        var start = time.Now;
        var waited = 0.0;
        // The elapsed time is taken before each pause, so the wait can overrun the timeout: with 0
        // it still pauses unless a report has already come, while a negative timeout returns at
        // once.
        while (!_fetched && waited <= timeout)
        {
            waited = time.Now - start;
            await Wait.Seconds(PollSeconds);
        }

        return _attribution;
    }

    private void OnAttributionSuccess(string text)
    {
        OrderedDictionary<string, object> attribution;
        try
        {
            attribution = AttributionJson.Parse(text);
        }
        catch (JsonException)
        {
            // Handled as a failure, so the stored copy is read rather than overwritten.
            OnAttributionError("the answer is not a JSON object");
            return;
        }

        _attribution = attribution;
        PlayerPrefsWrapper.SetString(AttributionCacheKey, AttributionJson.Write(attribution));
        _fetched = true;
    }

    private void OnAttributionError(string error)
    {
        Log.Warning($"Attribution not fetched: {error}");
        if (PlayerPrefsWrapper.Exists(AttributionCacheKey))
        {
            try
            {
                _attribution = AttributionJson.Parse(PlayerPrefsWrapper.GetString(AttributionCacheKey));
            }
            catch (JsonException)
            {
                Log.Warning("The attribution kept from an earlier run cannot be read.");
            }
        }

        // Set after a failure too, or GetAttribution would wait out its whole timeout.
        _fetched = true;
    }
}
