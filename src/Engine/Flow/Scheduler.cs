using System.Collections.Concurrent;

namespace Plumfeld.Engine.Flow;

/// <summary>Steps the routines and resumes the flows of one stage, on its main thread.</summary>
internal sealed class Scheduler(Stage stage)
{
    private readonly ConcurrentQueue<(Lifetime Owner, SendOrPostCallback Resume, object? State)> _resumable = new();
    private readonly List<Routine> _routines = [];
    private TaskCompletionSource? _endOfFrame;

    public Task EndOfFrame => (_endOfFrame ??= new TaskCompletionSource()).Task;

    public void Add(Routine routine) => _routines.Add(routine);

    /// <summary>The one call that other threads may make.</summary>
    public void Post(Lifetime owner, SendOrPostCallback resume, object? state) =>
        _resumable.Enqueue((owner, resume, state));

    public void ResumeFlows()
    {
        while (_resumable.TryDequeue(out var flow))
        {
            if (!flow.Owner.IsOver)
            {
                using var scope = new Lifetime.Scope(flow.Owner);
                stage.Journal.Guard(flow, static next => next.Resume(next.State));
            }
        }
    }

    public void Tick()
    {
        // Routines that are added meanwhile lie beyond the count and get their first step next frame.
        var count = _routines.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.Owner.IsOver && Step(routine))
            {
                _routines[kept++] = routine;
            }
        }

        _routines.RemoveRange(kept, count - kept);
    }

    public void EndFrame()
    {
        var waiting = _endOfFrame;
        _endOfFrame = null;
        waiting?.SetResult();
    }

    private bool Step(Routine routine)
    {
        try
        {
            return routine.Tick(stage.Time);
        }
        catch (Exception exception)
        {
            stage.Journal.Write(exception);
            return false;
        }
    }
}
