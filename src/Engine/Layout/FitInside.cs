using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Layout;

/// <summary>Scales one child so that it fits, for a panel that must work in a window of any shape.</summary>
public class FitInside : Node
{
    private readonly Node _content;
    private readonly float _largestScale;

    public FitInside(Node content, float largestScale = 1)
    {
        (_content, _largestScale) = (content, largestScale);
        Add(content);
    }

    protected internal override void Arrange(float widthOnOffer)
    {
        base.Arrange(widthOnOffer);
        var room = Size / _content.Size;
        _content.Scale = new Vector2(Math.Min(_largestScale, Math.Min(room.X, room.Y)));
    }
}
