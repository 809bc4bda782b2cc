using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>The heart in a white circle at a cover's corner: pink for a favourite, grey for the others.</summary>
public sealed class LikeButton : PushButton
{
    public const float Side = 104;

    private const float HeartShare = 0.58f;
    private const float PoppedFrom = 0.5f;
    private const float PopSeconds = 0.3f;

    public LikeButton()
        : base("Like", Theme.Paper)
    {
        this.Sized(Side);
        Face.With(
            Grey = new Image(Icons.Heart) { Tint = Theme.Locked.Face }.Sized(Side * HeartShare),
            Pink = new Image(Icons.Heart) { Tint = Theme.Love.Face, Active = false }.Sized(Side * HeartShare));
    }

    public Image Grey { get; }

    public Image Pink { get; }

    /// <summary>Drawn small, it still takes a whole finger.</summary>
    public override bool Contains(Vector2 point) => Bounds.Grown((Theme.TouchSize - Side) / 2).Contains(point);

    /// <summary>A heart that changes while it shows pops up into its new colour.</summary>
    public void Show(bool isFavourite)
    {
        var changes = Pink.Active != isFavourite && ActiveInTree;
        (Pink.Active, Grey.Active) = (isFavourite, !isFavourite);
        if (changes)
        {
            var heart = isFavourite ? Pink : Grey;
            heart.Scale = new Vector2(PoppedFrom);
            heart.ScaleTo(1, PopSeconds, Ease.OutBack);
        }
    }
}
