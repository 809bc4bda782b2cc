using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Signalcart.Data;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Analytics.Sdk.Signalcart;

/// <summary>
/// Delivers the app's events and user properties to the event-collection service. Everything is queued first, in
/// memory and in the preferences, and a loop uploads the queues for as long as the app runs, waiting longer after
/// each failed pass. Without a collector nothing is queued, but the properties and counters are still kept.
/// </summary>
public static class Signalcart
{
    public const int CollectingInterval = 4000;

    private const int LongestBackOff = 5;

    private static State Current => Stage.Current.State<State>();

    /// <summary>Consecutive passes that did not fully succeed.</summary>
    public static int CollectingErrorsCounter => Current.CollectingErrorsCounter;

    /// <summary>Called once a run, after the SDK has started.</summary>
    public static void Initialize()
    {
        if (!Vendral.IsInitialized)
        {
            Log.Error("Signalcart require VendralSdk initialization");
            return;
        }

        var state = Current;
        if (state.IsStarted)
        {
            return;
        }

        if (Vendral.Settings.Collector is not null)
        {
            SignalcartStorage.Initialize();
            state.Api = new SignalcartApi(Vendral.Token!, Vendral.Settings);
        }

        state.IsStarted = true;
        SetUserProperty("__last_session__", GetTimestamp());
        if (state.Api is not null)
        {
            Stage.Current.Lifetime.Run(RunDataCollecting);
        }
    }

    public static void TrackEvent(string eventName, IReadOnlyDictionary<string, object> eventParams)
    {
        if (!Current.IsStarted)
        {
            return;
        }

        var timestamp = GetTimestamp();
        if (Current.Api is not null)
        {
            SignalcartStorage.PushEvent(SignalcartStorage.KeyOf(timestamp), new EventData(eventName, eventParams, timestamp));
        }

        Vendral.UserProps.TrackEvent(eventName);
    }

    public static void SetUserProperty(string propName, object? propValue)
    {
        if (!Current.IsStarted)
        {
            return;
        }

        if (Current.Api is not null)
        {
            SignalcartStorage.PushUserProp(SignalcartStorage.KeyOf(GetTimestamp()), propName, propValue);
        }

        Vendral.UserProps.SetUserProperty(propName, propValue);
    }

    /// <summary>Unix time in milliseconds, by the app's clock.</summary>
    public static long GetTimestamp() => new DateTimeOffset(Stage.Current.Host.Clock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>Uploads at once, then 4 s after a pass that succeeded and 4 s more for each failed one, up to 24 s.</summary>
    public static async Task RunDataCollecting()
    {
        var state = Current;
        state.CollectingRunning = true;
        while (state.CollectingRunning)
        {
            await CollectData();
            var wait = (Math.Clamp(state.CollectingErrorsCounter, 0, LongestBackOff) + 1) * CollectingInterval;
            await Wait.Seconds(wait / 1000f);
        }
    }

    /// <summary>Ends the loop after its current wait.</summary>
    public static void StopDataCollecting() => Current.CollectingRunning = false;

    /// <summary>One pass: each whole queue as it is now. What comes meanwhile goes with the next pass.</summary>
    public static async Task CollectData()
    {
        var api = Current.Api ?? throw new InvalidOperationException("Signalcart has no collector.");
        var events = SignalcartStorage.Events.ToArray();
        var userProps = SignalcartStorage.UserProps.ToArray();
        List<Task<bool>> uploads = [];
        if (events.Length > 0)
        {
            uploads.Add(Upload(
                () => api.TryCollectEvents(events.Select(pair => pair.Value)),
                () => SignalcartStorage.RemoveEvents(events.Select(pair => pair.Key))));
        }

        if (userProps.Length > 0)
        {
            uploads.Add(Upload(
                () => api.TryCollectUserProps([.. userProps.Select(pair => pair.Value)]),
                () => SignalcartStorage.RemoveUserProps(userProps.Select(pair => pair.Key))));
        }

        var accepted = await Task.WhenAll(uploads);
        Current.CollectingErrorsCounter = accepted.All(ok => ok) ? 0 : Current.CollectingErrorsCounter + 1;
    }

    private static async Task<bool> Upload(Func<Task> send, Action remove)
    {
        try
        {
            await send();
            remove();
            return true;
        }
        catch (WebRequestException exception)
        {
            Log.Info(exception.Message);
            return false;
        }
        catch (Exception exception)
        {
            // A fault of our own is shown, but it must not end the uploads for the rest of the run.
            Log.Error(exception);
            return false;
        }
    }

    private sealed class State
    {
        public bool IsStarted { get; set; }
        public bool CollectingRunning { get; set; }
        public int CollectingErrorsCounter { get; set; }
        public SignalcartApi? Api { get; set; }
    }
}
