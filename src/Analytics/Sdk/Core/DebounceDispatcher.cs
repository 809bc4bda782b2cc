using Plumfeld.Engine;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Analytics.Sdk.Core;

/// <summary>
/// Delays a save on game time, and runs it only if no other action was dispatched since. Pending saves are written at
/// once when the app pauses or quits, or when game time stops: a child closes the app the moment the game ends.
/// </summary>
/// <param name="flush">
/// Writes the owner's state at once, where its dispatched action finishes the write later on a worker. Without one,
/// the latest action runs.
/// </param>
public sealed class DebounceDispatcher(int debounceMs, Action? flush = null)
{
    private readonly List<Ticket> _waiting = [];
    private Action? _prevDebouncedAction;

    public void Dispatch(Action action)
    {
        _prevDebouncedAction = action;
        var ticket = new Ticket();
        _waiting.Add(ticket);
        Flusher.Watch(this);
        Stage.Current.Lifetime.Run(async () =>
        {
            await Wait.Seconds(debounceMs / 1000f);
            if (_waiting.Remove(ticket) && Equals(_prevDebouncedAction, action))
            {
                action();
            }
        });
    }

    /// <summary>Runs the latest action now, in place of every one still waiting. Each writes the whole state.</summary>
    public void Flush()
    {
        if (flush is not null)
        {
            _waiting.Clear();
            Stage.Current.Journal.Guard(flush);
            return;
        }

        if (_waiting.Count == 0 || _prevDebouncedAction is not { } latest)
        {
            return;
        }

        _waiting.Clear();
        Stage.Current.Journal.Guard(latest);
    }

    private sealed class Ticket;

    // One a stage: it hears the pause and the quit, and watches the time scale once a frame.
    private sealed class Flusher
    {
        private readonly HashSet<DebounceDispatcher> _dispatchers = [];

        public Flusher()
        {
            var stage = Stage.Current;
            stage.PauseChanged += paused =>
            {
                if (paused)
                {
                    FlushAll();
                }
            };
            stage.Quitting += FlushAll;
            stage.Lifetime.EveryFrame(() =>
            {
                if (stage.Time.Scale == 0)
                {
                    FlushAll();
                }
            });
        }

        public static void Watch(DebounceDispatcher dispatcher) => Stage.Current.State<Flusher>()._dispatchers.Add(dispatcher);

        private void FlushAll()
        {
            foreach (var dispatcher in _dispatchers)
            {
                dispatcher.Flush();
            }
        }
    }
}
