namespace Plumfeld.Engine.Flow;

/// <summary>Waits on the frame loop. They count scaled time and end with the flow's owner.</summary>
public static class Wait
{
    /// <summary>Always lets at least one frame pass, also for no time at all.</summary>
    public static Task Seconds(float seconds)
    {
        var time = Stage.Current.Time;
        var (frame, due) = (time.Frame, time.Now + seconds);
        return Until(() => time.Frame > frame && time.HasReached(due));
    }

    public static Task NextFrame() => Seconds(0);

    /// <summary>Resumes after this frame's nodes have started and been laid out, before they are drawn.</summary>
    public static Task EndOfFrame() => Stage.Current.Scheduler.EndOfFrame;

    /// <summary>Tests the condition now, and then once a frame.</summary>
    public static Task Until(Func<bool> condition)
    {
        if (condition())
        {
            return Task.CompletedTask;
        }

        var poll = new Poll(Lifetime.Current, condition);
        Stage.Current.Scheduler.Add(poll);
        return poll.Done.Task;
    }

    private sealed class Poll(Lifetime owner, Func<bool> condition) : Routine(owner)
    {
        public TaskCompletionSource Done { get; } = new();

        internal override bool Tick(GameTime time)
        {
            try
            {
                return !(condition() && Done.TrySetResult());
            }
            catch (Exception exception)
            {
                Done.SetException(exception);
                return false;
            }
        }
    }
}
