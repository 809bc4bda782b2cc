using System.Runtime.CompilerServices;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Engine.Motion;

/// <summary>A change over scaled time. Awaiting it resumes at its end, and never if it was stopped.</summary>
public sealed class Tween : Routine
{
    public const int Forever = int.MaxValue;

    private readonly float _seconds;
    private readonly Ease _ease;
    private Action<float>? _apply;
    private double _start;
    private int _legs = 1;
    private Action? _then;
    private TaskCompletionSource? _finished;
    private bool _isStopped;
    private bool _isFinished;

    /// <summary>Starts a tween that calls <paramref name="apply"/> each frame with its way from 0 to 1.</summary>
    public Tween(Lifetime owner, float seconds, Action<float> apply, Ease ease = Ease.OutQuad)
        : base(owner)
    {
        (_seconds, _apply, _ease) = (seconds, apply, ease);
        _start = owner.Stage.Time.Now;
        owner.Stage.Scheduler.Add(this);
    }

    public bool IsRunning => !_isStopped && !_isFinished && !Owner.IsOver;

    public Task Finished => _isFinished ? Task.CompletedTask : (_finished ??= new TaskCompletionSource()).Task;

    /// <summary>Holds the start back.</summary>
    public Tween After(float seconds)
    {
        _start += seconds;
        return this;
    }

    /// <summary>Goes there, back, there again and so on. Each way is one leg.</summary>
    public Tween BackAndForth(int legs = Forever)
    {
        _legs = legs;
        return this;
    }

    /// <summary>Runs an action in the very frame in which the tween ends.</summary>
    public Tween Then(Action? action)
    {
        _then += action;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => _isStopped = true;

    public TaskAwaiter GetAwaiter() => Finished.GetAwaiter();

    /// <summary>Stops writing but keeps time, so that a flow awaiting it is not left hanging.</summary>
    internal void Yield() => _apply = null;

    internal override bool Tick(GameTime time)
    {
        if (_isStopped || !time.HasReached(_start))
        {
            return !_isStopped;
        }

        var isDone = _seconds <= 0 || time.HasReached(_start + (double)_seconds * _legs);
        var legs = isDone ? _legs : Math.Max(time.Now - _start, 0) / _seconds;
        Apply(_ease.At((float)(1 - Math.Abs(1 - legs % 2))));
        if (isDone)
        {
            _isFinished = true;
            Owner.Stage.Journal.Guard(_then, static then => then?.Invoke());
            _finished?.SetResult();
        }

        return !isDone;
    }

    private void Apply(float way)
    {
        try
        {
            _apply?.Invoke(way);
        }
        catch (Exception exception)
        {
            Owner.Stage.Journal.Write(exception);
            Yield();
        }
    }
}
