using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Engine.Nodes;

// Being shown, starting and ending, and the work that ends with the node.
public partial class Node
{
    private Lifetime? _lifetime;
    private Lifetime? _whileActive;
    private bool _hasStarted;

    /// <summary>An inactive node and all below it are neither drawn, touched nor laid out.</summary>
    public bool Active
    {
        get;
        set
        {
            if (Reshape(ref field, value))
            {
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Whether this node is on the canvas, and it and all above it are active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Ends when the node is destroyed.</summary>
    public Lifetime Lifetime => _lifetime ??= Begin(Stage.Lifetime, alive: !IsDestroyed);

    /// <summary>Ends when the node stops being active in the tree, and is over already while it is not.</summary>
    public Lifetime WhileActive => _whileActive ??= Begin(Lifetime, alive: ActiveInTree);

    /// <summary>The latest tween of each property.</summary>
    internal Dictionary<string, Tween> Tweens => field ??= [];

    /// <inheritdoc cref="Lifetime.Run"/>
    public void Run(Func<Task> flow) => Lifetime.Run(flow);

    /// <summary>Ends this node, all below it, and all that they started.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        _lifetime?.End();
        Detach();
        while (_children.Count > 0)
        {
            _children[^1].Destroy();
        }

        Stage.Journal.Guard(this, static node => node.OnDestroyed());
    }

    /// <summary>Called once, in the first frame in which the node is active in the tree.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called each time the node becomes active in the tree.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Called each time the node stops being active in the tree, also on its way to destruction.</summary>
    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void StartOnce()
    {
        if (ActiveInTree && !_hasStarted)
        {
            _hasStarted = true;
            using var scope = new Lifetime.Scope(Lifetime);
            OnStart();
        }
    }

    private protected void RefreshActivity()
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInTree ?? this is Canvas);
        if (active == ActiveInTree)
        {
            return;
        }

        ActiveInTree = active;
        _whileActive?.End();
        _whileActive = null;
        if (active && !_hasStarted)
        {
            Stage.Canvas?.StartSoon(this);
        }

        Stage.Journal.Guard(active ? OnEnabled : OnDisabled);
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshActivity();

            // A child may answer by removing itself or a sibling. Starting over skips nobody and tells nobody twice.
            if (i >= _children.Count || _children[i] != child)
            {
                i = -1;
            }
        }
    }

    private static Lifetime Begin(Lifetime outer, bool alive)
    {
        var lifetime = outer.Begin();
        if (!alive)
        {
            lifetime.End();
        }

        return lifetime;
    }
}
