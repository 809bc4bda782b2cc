namespace Plumfeld.Engine.Flow;

/// <summary>Owns running work. Once a lifetime is over, no await of a flow that it runs ever resumes.</summary>
/// <remarks>
/// Each lifetime is a synchronisation context, so this holds for any awaited task, however deep in the flow.
/// </remarks>
public sealed class Lifetime
{
    private readonly Stage _stage;
    private readonly Lifetime? _outer;
    private bool _hasEnded;

    internal Lifetime(Stage stage, Lifetime? outer = null)
    {
        (_stage, _outer) = (stage, outer);
        Context = new OwnedContext(this);
    }

    /// <summary>The owner of the flow that is running now.</summary>
    public static Lifetime Current =>
        SynchronizationContext.Current is OwnedContext context ? context.Owner : Stage.Current.Lifetime;

    /// <summary>True once this lifetime, or one that it was begun in, has ended.</summary>
    public bool IsOver => _hasEnded || _outer is { IsOver: true };

    internal SynchronizationContext Context { get; }

    internal Stage Stage => _stage;

    /// <summary>A lifetime that its holder ends by hand, for a flow that may have to be stopped.</summary>
    public Lifetime Begin() => new(_stage, this);

    public void End() => _hasEnded = true;

    /// <summary>Starts a flow that nobody awaits. Its error is logged.</summary>
    public void Run(Func<Task> flow) => _ = Start(async () =>
    {
        try
        {
            await flow();
        }
        catch (Exception exception)
        {
            _stage.Journal.Write(exception);
        }
    });

    /// <summary>Starts a flow for a caller to await. It belongs to this lifetime and outlives that caller.</summary>
    public Task Start(Func<Task> flow) => Start(async () =>
    {
        await flow();
        return true;
    });

    /// <inheritdoc cref="Start(Func{Task})"/>
    public Task<T> Start<T>(Func<Task<T>> flow)
    {
        if (IsOver)
        {
            return new TaskCompletionSource<T>().Task;
        }

        var caller = (SynchronizationContext.Current as OwnedContext)?.Owner ?? _stage.Lifetime;
        using var scope = new Scope(this);
        return Watch();

        async Task<T> Watch()
        {
            try
            {
                return await flow();
            }
            catch (Exception exception) when (caller.IsOver)
            {
                _stage.Journal.Write(exception);
                throw;
            }
        }
    }

    /// <summary>Calls an action once a frame until this lifetime ends or the action fails.</summary>
    public void EveryFrame(Action action) => _stage.Scheduler.Add(new Repeat(this, action));

    /// <summary>Makes a lifetime and its stage the current ones until disposed.</summary>
    internal readonly ref struct Scope : IDisposable
    {
        private readonly SynchronizationContext? _before = SynchronizationContext.Current;
        private readonly Stage? _stageBefore;

        public Scope(Lifetime owner)
        {
            _stageBefore = Stage.Swap(owner._stage);
            SynchronizationContext.SetSynchronizationContext(owner.Context);
        }

        public void Dispose()
        {
            Stage.Swap(_stageBefore);
            SynchronizationContext.SetSynchronizationContext(_before);
        }
    }

    private sealed class Repeat(Lifetime owner, Action action) : Routine(owner)
    {
        internal override bool Tick(GameTime time)
        {
            using var scope = new Scope(Owner);
            action();
            return true;
        }
    }

    private sealed class OwnedContext(Lifetime owner) : SynchronizationContext
    {
        public Lifetime Owner => owner;

        public override void Post(SendOrPostCallback d, object? state) => owner._stage.Scheduler.Post(owner, d, state);

        public override SynchronizationContext CreateCopy() => this;
    }
}
