using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Selection;

/// <summary>An arrow that bobs towards its pivot, from above unless it is turned. It starts out clear.</summary>
internal sealed class HintArrow : Node
{
    private const float Side = 136;
    private const float BobHeight = 26;
    private const float BobSeconds = 0.45f;

    private readonly Image _arrow = new Image("hint-arrow").Sized(Side).Pivoted(Anchor.Bottom);

    public HintArrow(string name)
    {
        (Name, Opacity) = (name, 0);
        Add(_arrow);
    }

    protected override void OnStart() =>
        _arrow.MoveTo(new Vector2(0, BobHeight), BobSeconds, Ease.InOutSine).BackAndForth();
}
