using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>The scene takes the place of all others.</summary>
    Single,

    /// <summary>The scene goes on top of the others.</summary>
    Additive,
}

/// <summary>Loads and unloads scenes by name. Both happen in the next frame, never under a caller's feet.</summary>
public sealed class SceneManager
{
    private readonly Stage _stage;
    private readonly Node _layer = new Node().Fill();
    private readonly OrderedDictionary<Scene, IServiceScope> _loaded = [];
    private readonly List<(Scene Scene, IServiceScope Scope, SceneLoad Load)> _held = [];

    internal SceneManager(Stage stage)
    {
        _stage = stage;
        stage.Canvas.Add(_layer);
    }

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>From the lowest to the topmost.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded.Keys;

    /// <summary>True when a scene could not be built and none is left: there is nothing more to play.</summary>
    public bool IsStranded { get; private set; }

    /// <summary>Whether the app has a scene of this name.</summary>
    public bool Has(string name) => Find(name) is not null;

    /// <summary>The load belongs to the app, so it outlives a scene that asks to be replaced.</summary>
    public Task Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => _stage.Lifetime.Start(async () =>
    {
        var definition = Find(name) ?? throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        await Wait.NextFrame();
        if (mode == LoadSceneMode.Single)
        {
            UnloadAll();
        }

        Open(definition);
    });

    /// <summary>Builds a scene in the next frame and puts it on top once its activation is allowed.</summary>
    /// <remarks>A scene still held when all are unloaded is dropped with them, and never starts.</remarks>
    public SceneLoad LoadAdditive(string name)
    {
        var definition = Find(name) ?? throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        var load = new SceneLoad();
        load.Completion = _stage.Lifetime.Start(async () =>
        {
            try
            {
                await Wait.NextFrame();
                var (scene, scope) = Build(definition);
                _held.Add((scene, scope, load));
                load.Progress = SceneLoad.Held;
                await Wait.Until(() => load.AllowSceneActivation || load.IsDone);
                if (_held.Remove((scene, scope, load)))
                {
                    Open(scene, scope);
                    load.Progress = 1;
                }
            }
            finally
            {
                load.IsDone = true;
            }
        });
        return load;
    }

    public Task Unload(string name) => _stage.Lifetime.Start(async () =>
    {
        await Wait.NextFrame();
        if (Loaded.LastOrDefault(scene => scene.Name == name) is { } loaded)
        {
            Close(loaded);
        }
    });

    public void UnloadAll()
    {
        foreach (var (scene, scope, load) in _held)
        {
            scene.End(scope);
            load.IsDone = true;
        }

        _held.Clear();
        while (Loaded is [.., var topmost])
        {
            Close(topmost);
        }
    }

    private SceneDefinition? Find(string name) =>
        _stage.Services.GetServices<SceneDefinition>().FirstOrDefault(scene => scene.Name == name);

    private void Open(SceneDefinition definition)
    {
        var (scene, scope) = Build(definition);
        Open(scene, scope);
    }

    /// <summary>Makes the scene's parts. Its views are not on the screen yet, and nothing is initialised.</summary>
    private (Scene Scene, IServiceScope Scope) Build(SceneDefinition definition)
    {
        var scope = _stage.Services.CreateScope();
        var scene = scope.ServiceProvider.GetRequiredService<Scene>();
        try
        {
            scene.Build(definition);
            return (scene, scope);
        }
        catch
        {
            IsStranded = _loaded.Count == 0;
            scene.End(scope);
            throw;
        }
    }

    private void Open(Scene scene, IServiceScope scope)
    {
        IsStranded = false;
        _loaded.Add(scene, scope);
        _layer.Add(scene.Root);
        _stage.Canvas.UpdateLayout();
        scene.Initialize();
        SceneLoaded?.Invoke(scene);
    }

    private void Close(Scene scene)
    {
        _loaded.Remove(scene, out var scope);
        scene.End(scope!);
        _stage.FreeUnusedAssets();
        _stage.Journal.Guard(() => SceneUnloaded?.Invoke(scene));
    }
}
