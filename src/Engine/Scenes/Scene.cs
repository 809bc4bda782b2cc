using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Scenes;

/// <summary>A loaded scene: a scope of the container and a branch of the tree, which end together.</summary>
public sealed class Scene(IServiceProvider services)
{
    private readonly List<object> _parts = [];

    public string Name => Root.Name ?? "";

    /// <summary>Holds the scene's views. It catches every touch, so none reaches a scene underneath.</summary>
    public Node Root { get; } = new Node { CatchesTaps = true }.Fill();

    /// <summary>Lies over the scene's views and takes no touches: the place for effects.</summary>
    public Node Overlay { get; } = new Node { IgnoresTaps = true }.Fill();

    public IServiceProvider Services => services;

    public Lifetime Lifetime => Root.Lifetime;

    /// <inheritdoc cref="Lifetime.Run"/>
    public void Run(Func<Task> flow) => Root.Run(flow);

    internal void Build(SceneDefinition definition)
    {
        Root.Name = definition.Name;
        try
        {
            foreach (var type in definition.Parts)
            {
                _parts.Add(services.GetRequiredService(type));
            }
        }
        finally
        {
            // If a part cannot be made, the views before it must still end with the root.
            Root.With(_parts.OfType<Node>()).Add(Overlay);
        }
    }

    internal void Initialize()
    {
        using var scope = new Lifetime.Scope(Lifetime);
        Root.Stage.InitializeAll(_parts.OfType<IInitializable>());
    }

    internal void End(IServiceScope scope)
    {
        Root.Stage.Journal.Guard(scope.Dispose);
        Root.Stage.LateDisposeAll(_parts.OfType<ILateDisposable>());
        Root.Destroy();
    }
}
