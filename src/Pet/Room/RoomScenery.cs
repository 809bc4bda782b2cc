using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;
using SkiaSharp;

namespace Plumfeld.Pet.Room;

/// <summary>The room itself, by day or by night, with the puppy on its rug.</summary>
public sealed class RoomScenery : Node
{
    private const float DuskSeconds = 1.5f;

    /// <summary>The paws stand at this share of the free height, less a fixed drop.</summary>
    private const float PawsShare = 0.25f;
    private const float PawsDrop = 100;

    /// <summary>What the puppy and its props need at scale 1.</summary>
    private static readonly Vector2 StageSize = new(1300, 860);
    private static readonly SKColor Moonlight = 0xFFB4A6DE;

    private readonly Backdrop _day = new(Art.Room);
    private readonly Backdrop _night = new("backdrop-room-night") { Name = "Night", Opacity = 0 };
    private readonly Image _nightRug = new("room-rug") { Tint = Moonlight, Opacity = 0 };
    private readonly Node _spot = new Node().At(Anchor.BottomLeft);

    public RoomScenery(PuppyStage puppy) => this.Fill().With(
        _day,
        _night,
        _spot.With(new Image("room-rug").At(Anchor.Centre, 0, 10).With(_nightRug), puppy, PuppyChest));

    /// <summary>A stand-in for the middle of the puppy, which keeps still however the puppy moves.</summary>
    public Node PuppyChest { get; } = new Node().Named("PuppyChest").Sized(400).At(Anchor.Centre, 0, 300);

    /// <summary>What the controls leave of the window, from its bottom left corner.</summary>
    public Vector2 FreeSpace { get; set => Reshape(ref field, value); }

    public void SetNight(bool isNight, bool instant) =>
        this.Animate(_night.Opacity, isNight ? 1 : 0, instant ? 0 : DuskSeconds, Darken, Ease.InOutSine);

    protected override void Arrange(float widthOnOffer)
    {
        var paws = new Vector2(FreeSpace.X / 2, FreeSpace.Y * PawsShare - PawsDrop);
        var room = (FreeSpace with { Y = FreeSpace.Y - paws.Y }) / StageSize;
        (_spot.AnchoredPosition, _spot.Scale) = (paws, new Vector2(Math.Min(room.X, room.Y)));
        base.Arrange(widthOnOffer);
    }

    private void Darken(float darkness)
    {
        _night.Opacity = _nightRug.Opacity = darkness;
        _day.Opacity = darkness < 1 ? 1 : 0;
    }
}
