using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Layout;

/// <summary>A node that places its active children, and hugs them until it is given a size.</summary>
public abstract class LayoutGroup : Node
{
    private readonly List<Node> _members = [];

    protected LayoutGroup() => Hugs = Axes.Both;

    public Padding Padding { get; set => Reshape(ref field, value); }

    /// <summary>Where the children go when there is more room than they need.</summary>
    public Vector2 Alignment { get; set => Reshape(ref field, value); } = Anchor.Centre;

    /// <summary>The room inside the padding.</summary>
    protected Rect Inner => new(Bounds.Min + new Vector2(Padding.Left, Padding.Bottom), Size - Padding.Size);

    protected internal override void Arrange(float widthOnOffer)
    {
        _members.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true, Floats: false } member)
            {
                _members.Add(member);
            }
        }

        ArrangeMembers(_members, (IsHugging(Axes.Horizontal) ? widthOnOffer : Width) - Padding.Size.X);

        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true, Floats: true } floating)
            {
                floating.Arrange(float.PositiveInfinity);
            }
        }
    }

    protected abstract void ArrangeMembers(List<Node> members, float innerWidth);
}
