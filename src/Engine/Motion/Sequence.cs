using Plumfeld.Engine.Flow;

namespace Plumfeld.Engine.Motion;

/// <summary>
/// Steps played one after another, each a tween or a wait, over and over until stopped. Stopping also stops the
/// step that is running, and the sequence ends with its owner.
/// </summary>
public sealed class Sequence
{
    private readonly List<Func<Task>> _steps = [];
    private Lifetime? _running;
    private Tween? _current;

    /// <summary>Adds a step that starts a tween; the next step waits for it.</summary>
    public Sequence Then(Func<Tween> step)
    {
        _steps.Add(async () => await (_current = step()));
        return this;
    }

    /// <summary>Adds a step that does something at once.</summary>
    public Sequence Then(Action step)
    {
        _steps.Add(() =>
        {
            step();
            return Task.CompletedTask;
        });
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _steps.Add(() => Flow.Wait.Seconds(seconds));
        return this;
    }

    public bool IsPlaying => _running is { IsOver: false };

    /// <summary>Plays the steps in turn and starts again after the last, until stopped or the owner ends.</summary>
    public Sequence Loop(Lifetime owner)
    {
        Stop();
        var running = _running = owner.Begin();
        running.Run(async () =>
        {
            while (true)
            {
                foreach (var step in _steps)
                {
                    await step();
                }

                // A sequence of nothing but instant steps would never give the frame back.
                await Flow.Wait.NextFrame();
            }
        });
        return this;
    }

    public void Stop()
    {
        _running?.End();
        _current?.Stop();
        (_running, _current) = (null, null);
    }
}
