/*
 * Registers itself with the hub and turns each call into one on the SDK, narrowing event values to
 * the three kinds a parameter takes and user properties to text.
 */
using System.Globalization;

namespace Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

/// <summary>Hands the hub's events, screens, properties and user id to the mobile analytics SDK.</summary>
public sealed class FirebaseAnalyticsModule(IMobileAnalyticsSdk sdk)
    : IUserIdTracker, IUserPropsTracker, IScreensTracker, IEventsTracker
{
    /// <summary>Only registers: the SDK itself is started with the rest of the maker's services.</summary>
    public void Initialize() => Analytics.RegisterAnalyticsModule(this);

    public void SetUserId(string userId) => sdk.SetUserId(userId);

    /// <summary>
    /// A property goes out as text whatever its type: the number 1.5 is sent as "1.5" in every
    /// culture.
    /// </summary>
    public void SetUserProperty(string name, object value) => sdk.SetUserProperty(name, Text(value));

    public void TrackScreenView(string screenName) =>
        sdk.LogEvent("screen_view", new AnalyticsParameter("screen_name", screenName));

    public void TrackEvent(
        string category,
        string action,
        IReadOnlyDictionary<string, object> parameters,
        IReadOnlyDictionary<string, object>? options) =>
        sdk.LogEvent($"{category}_{action}", [.. parameters.Select(entry => Parameter(entry.Key, entry.Value))]);

    /// <summary>
    /// Integers widen to long and floats to double, so an int 5 is held as a 64-bit 5. Any other
    /// type becomes text: true is sent as "True", a decimal 2.5 as "2.5", and null as an empty
    /// text.
    /// </summary>
    private static AnalyticsParameter Parameter(string name, object? value) => value switch
    {
        long number => new(name, number),
        int number => new(name, (long)number),
        double number => new(name, number),
        float number => new(name, (double)number),
        string text => new(name, text),
        _ => new(name, Text(value)),
    };

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
