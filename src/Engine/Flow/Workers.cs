using Plumfeld.Engine.Content;

namespace Plumfeld.Engine.Flow;

/// <summary>Runs slow work off the main thread and hands the results back at the start of a frame.</summary>
/// <remarks>Work on a worker has no current stage: it must not touch nodes, services or the log.</remarks>
public sealed class Workers
{
    private readonly List<(Task Work, Action Deliver)> _running = [];

    /// <summary>Whether some work has not been handed back yet.</summary>
    public bool IsBusy => _running.Count > 0;

    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    public Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    /// <summary>Results arrive in the order in which the work began, so a run that waits for all repeats.</summary>
    internal void Deliver(bool waitForAll)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var (work, deliver) = _running[i];
            if (waitForAll)
            {
                work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            }

            if (work.IsCompleted)
            {
                _running.RemoveAt(i--);
                deliver();
            }
        }
    }

    private Task<T> Track<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        var owner = Lifetime.Current;
        _running.Add((work, HandOver));
        return result.Task;

        void HandOver()
        {
            // The flow that would have heard of the failure has ended. Content is reported by who still needs it.
            if (owner.IsOver && work.Exception?.InnerException is { } failure and not ContentException)
            {
                owner.Stage.Journal.Write(failure);
            }

            result.SetFromTask(work);
        }
    }
}
