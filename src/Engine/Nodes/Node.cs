using System.Collections;
using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Nodes;

/// <summary>A rectangle in the tree of everything on screen. Later children lie above earlier ones.</summary>
public partial class Node : IEnumerable
{
    private readonly List<Node> _children = [];

    /// <summary>Names the node for playtests and for whoever reads a dump of the tree.</summary>
    public string? Name { get; set; }

    public Stage Stage { get; } = Stage.Current;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>Fades this node and all below it as one picture.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>Nothing below this node is drawn or touched outside its rectangle.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>A touch on this node's rectangle stops here instead of reaching what lies behind.</summary>
    public bool CatchesTaps { get; set; }

    /// <summary>Touches pass through this node and all below it.</summary>
    public bool IgnoresTaps { get; set; }

    /// <summary>The controls at and below this node answer even while the pointers are locked.</summary>
    public bool IgnoresLock { get; set; }

    /// <summary>While false, the controls at and below this node still catch touches but do not answer.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    public bool InteractableInTree => Interactable && Parent?.InteractableInTree != false;

    /// <summary>Whether the painter last found nothing of this node's inside on the view, and so passes it over.</summary>
    internal bool IsClippedAway { get; set; }

    /// <summary>Puts a node on top of the other children, taking it from its old parent.</summary>
    public void Add(Node child) => Insert(int.MaxValue, child);

    public void Insert(int index, Node child)
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        child.Parent?._children.Remove(child);
        _children.Insert(Math.Min(index, _children.Count), child);
        child.Parent = this;
        child.RefreshActivity();
        InvalidateLayout();
    }

    /// <summary>Takes this node out of the tree and keeps it alive.</summary>
    public void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
        RefreshActivity();
        InvalidateLayout();
    }

    /// <summary>Whether a point in local space is on this node. Override it for another outline.</summary>
    public virtual bool Contains(Vector2 point) => Bounds.Contains(point);

    // Only here so that a view can list its children in braces.
    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    public override string ToString() => Name ?? GetType().Name;

    /// <summary>Describes this node's own look, in local space. Its children are drawn afterwards.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Says that the node would now draw something else.</summary>
    protected void Invalidate() => Stage.Renderer?.Invalidate();

    /// <summary>Sets a field that the node's look depends on.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }
}
