using System.Globalization;
using Plumfeld.Analytics.Sdk.Modules;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk;

/// <summary>The hub: hands each call to every module that tracks its kind, in the order of registration.</summary>
/// <remarks>Outside this namespace write <c>Sdk.Analytics</c>: the bare name means the project's namespace.</remarks>
public static class Analytics
{
    internal const string SessionNumber = "session_number";
    private const string RetentionDay = "retention_day";

    private static List<object> Modules => Stage.Current.State<Registry>().Modules;

    /// <param name="module">Implements any of the tracker interfaces. It misses all calls made before now.</param>
    public static void RegisterAnalyticsModule(object module) => Modules.Add(module);

    /// <summary>Starts the session. Called once a run, after the modules have registered.</summary>
    public static void Initialize() => Session.Initialize();

    /// <param name="parameters">Is stamped in place with the session's number and the retention day.</param>
    public static void TrackEvent(
        string category,
        string action,
        OrderedDictionary<string, object>? parameters = null,
        IReadOnlyDictionary<string, object>? options = null)
    {
        parameters ??= [];
        parameters[SessionNumber] = Session.GetSessionNumber().ToString(CultureInfo.InvariantCulture);
        parameters[RetentionDay] = Session.GetRetentionDay().ToString(CultureInfo.InvariantCulture);
        Tell<IEventsTracker>(tracker => tracker.TrackEvent(category, action, parameters, options));
    }

    public static void SetUserProperty(string name, object value) =>
        Tell<IUserPropsTracker>(tracker => tracker.SetUserProperty(name, value));

    public static void SetUserPropertiesBulk(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (name, value) in properties)
        {
            SetUserProperty(name, value);
        }
    }

    public static void SetUserId(string userId) => Tell<IUserIdTracker>(tracker => tracker.SetUserId(userId));

    public static void TrackScreenView(string screenName) =>
        Tell<IScreensTracker>(tracker => tracker.TrackScreenView(screenName));

    public static void TrackNotificationOpen(string notificationId) =>
        Tell<INotificationsTracker>(tracker => tracker.TrackNotificationOpen(notificationId));

    // A module that fails is logged: it must cost neither the other modules their call nor the child a tap.
    private static void Tell<TTracker>(Action<TTracker> call)
    {
        foreach (var tracker in Modules.OfType<TTracker>())
        {
            Stage.Current.Journal.Guard(tracker, call);
        }
    }

    private sealed class Registry
    {
        public List<object> Modules { get; } = [];
    }
}
