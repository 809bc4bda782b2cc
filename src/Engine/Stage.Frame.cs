using Plumfeld.Engine.Flow;

namespace Plumfeld.Engine;

// What the host calls: one frame, and the notifications of the system.
public sealed partial class Stage
{
    /// <summary>The app went to the background (true) or came back (false).</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Asked when the user closes the window. Answering false keeps the app running, for instance to ask about
    /// unsaved work first; it can end itself later by <see cref="Close"/>.
    /// </summary>
    public Func<bool>? CloseRequested { get; set; }

    /// <summary>Whether the app has agreed to end: the host runs no more frames of it.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Runs one frame of logic. Drawing is a step of its own: see <see cref="Renderer"/>.</summary>
    public void Update(float seconds)
    {
        Enter();
        Time.Advance(seconds);
        Canvas.FollowDisplay();
        Canvas.UpdateLayout();

        Pointers.Dispatch();
        Workers.Deliver(waitForAll: Host.WaitsForWorkers);
        Settle();

        Scheduler.Tick();
        Settle();

        Canvas.UpdateLayout();
        Scheduler.EndFrame();
        Settle();
        Canvas.UpdateLayout();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        Enter();
        IsPaused = paused;
        Mixer.IsPaused = paused;
        Pointers.CancelAll();
        Journal.Guard(() => PauseChanged?.Invoke(paused));
    }

    /// <summary>
    /// What the host calls when the stage has the window again after lending it. The presses that were held when it
    /// went ended in the other stage and the mouse moved there, so they are let go of without a tap and the mouse
    /// counts as away until it is next heard of.
    /// </summary>
    public void TakeBackWindow()
    {
        Enter();
        Pointers.CancelAll();
        Pointers.ReportHover(null);
        Renderer.InvalidateDisplay();
    }

    /// <summary>What the host calls when the user closes the window. Answers whether the app agreed to end.</summary>
    public bool RequestClose()
    {
        Enter();
        var agrees = true;
        using (new Lifetime.Scope(Lifetime))
        {
            Journal.Guard(() => agrees = CloseRequested?.Invoke() ?? true);
        }

        IsClosed |= agrees;
        return IsClosed;
    }

    /// <summary>Ends the app as if its window were closed, once the current frame is over.</summary>
    public void Close() => IsClosed = true;

    /// <summary>Gives the app its last chance to save.</summary>
    public void Quit()
    {
        Enter();
        Journal.Guard(() => Quitting?.Invoke());
    }

    // A resumed flow may add nodes and a starting node may resume flows: neither waits for the next frame.
    private void Settle()
    {
        do
        {
            Scheduler.ResumeFlows();
        }
        while (Canvas.StartNewNodes());
    }
}
