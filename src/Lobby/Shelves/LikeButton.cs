using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>The heart in a white circle at a cover's corner: pink for a favourite, grey for the others.</summary>
public sealed class LikeButton : PushButton
{
    public const float Side = 104;

    private const float HeartShare = 0.58f;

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

    public void Show(bool isFavourite) => (Pink.Active, Grey.Active) = (isFavourite, !isFavourite);
}
