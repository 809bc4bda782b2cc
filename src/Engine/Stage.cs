using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Engine;

/// <summary>One running engine. Everything an app has hangs on its stage, so several can run side by side.</summary>
public sealed partial class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? t_current;

    private readonly Dictionary<Type, object> _states = [];
    private readonly SynchronizationContext? _outerContext = t_current is { } outer
        ? outer._outerContext
        : SynchronizationContext.Current;

    /// <exception cref="ContentException">The shipped content has no readable catalogue.</exception>
    public Stage(IHost host, ContentLocation content, ILogger logger)
    {
        Host = host;
        Random = new Random(host.Seed);
        Journal = new Journal(logger);
        Scheduler = new Scheduler(this);
        Lifetime = new Lifetime(this);
        Content = new ContentStore(this, content);
        Enter();

        Canvas = new Canvas(host.Display);
        Scenes = new SceneManager(this);
        Pointers = new Pointers(this);
        Keyboard = new Keyboard(this);
        Renderer = new Renderer(this);
        Fonts = new Fonts(Content);
        Localization = new Localization(Content);
        Effects = new SoundEffects(this);
    }

    /// <summary>The stage that this thread is running. Static helpers find their state through it.</summary>
    public static Stage Current => t_current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public IHost Host { get; }
    public Random Random { get; }
    public Journal Journal { get; }
    public GameTime Time { get; } = new();
    public Workers Workers { get; } = new();
    public Mixer Mixer { get; } = new();
    public SoundEffects Effects { get; }
    public ContentStore Content { get; }
    public Canvas Canvas { get; }
    public SceneManager Scenes { get; }
    public Pointers Pointers { get; }
    public Keyboard Keyboard { get; }
    public Renderer Renderer { get; }
    public Fonts Fonts { get; }
    public Localization Localization { get; }

    /// <summary>Owns the work that lasts as long as the app.</summary>
    public Lifetime Lifetime { get; }

    /// <summary>The app-wide container. Each scene is a scope of it.</summary>
    public IServiceProvider Services
    {
        get => field ?? throw new InvalidOperationException("The stage has no container yet.");
        set;
    }

    internal Scheduler Scheduler { get; }

    /// <summary>Makes this the current stage of the calling thread.</summary>
    public void Enter()
    {
        t_current = this;
        SynchronizationContext.SetSynchronizationContext(Lifetime.Context);
    }

    /// <summary>Changes the current stage alone, and answers which it was.</summary>
    internal static Stage? Swap(Stage? stage)
    {
        (var before, t_current) = (t_current, stage);
        return before;
    }

    /// <inheritdoc cref="Lifetime.Run"/>
    public void Run(Func<Task> flow) => Lifetime.Run(flow);

    /// <summary>An app-wide service, for the static classes that have no constructor to receive it.</summary>
    public T Get<T>() where T : notnull => Services.GetRequiredService<T>();

    /// <summary>This stage's one <typeparamref name="T"/>: where a static class keeps what it remembers.</summary>
    public T State<T>() where T : class, new()
    {
        if (!_states.TryGetValue(typeof(T), out var state))
        {
            _states[typeof(T)] = state = new T();
        }

        return (T)state;
    }

    /// <summary>Lets go of the bitmaps and assets that nothing on screen uses any more.</summary>
    public void FreeUnusedAssets()
    {
        Renderer.Rasters.DropUnused();
        Content.DropUnused();
    }

    /// <summary>Ends everything at once and saves nothing. An orderly end calls <see cref="Quit"/> first.</summary>
    public void Dispose()
    {
        Enter();
        Scenes.UnloadAll();
        Canvas.Destroy();
        Lifetime.End();
        Content.Dispose();
        Renderer.Dispose();
        t_current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
