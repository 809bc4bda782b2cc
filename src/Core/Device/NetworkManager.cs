/*
 * Compares the host's network flag with the last known state once a frame and raises an event when
 * the network returns. The static event keeps its listeners in the current stage's state, so
 * subscribers need no instance, but the frame check runs only once a NetworkManager has been
 * constructed.
 */
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Core.Device;

/// <summary>Watches whether the internet is reachable, and announces its return.</summary>
public sealed class NetworkManager
{
    private bool _wasConnected;

    public NetworkManager(Stage stage)
    {
        // Taking the present state first means that an app started online announces no
        // reconnection.
        _wasConnected = stage.Host.IsNetworkAvailable;
        stage.Lifetime.EveryFrame(Check);
    }

    public static event Action? OnInternetReconnected
    {
        add => Stage.Current.State<Listeners>().Reconnected += value;
        remove => Stage.Current.State<Listeners>().Reconnected -= value;
    }

    public static bool IsNetworkAvailable => Stage.Current.Host.IsNetworkAvailable;

    private void Check()
    {
        if (IsNetworkAvailable == _wasConnected)
        {
            return;
        }

        // Flipped before the listeners run, so one change is announced once: false to true fires,
        // and the next frame finds both equal.
        _wasConnected = !_wasConnected;
        if (_wasConnected)
        {
            Log.Info("[NetworkManager] Internet reconnected. Firing event...");
            Stage.Current.Journal.Guard(() => Stage.Current.State<Listeners>().Reconnected?.Invoke());
        }
        else
        {
            Log.Info("[NetworkManager] Internet lost.");
        }
    }

    private sealed class Listeners
    {
        public Action? Reconnected { get; set; }
    }
}
