using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Colouring;

// The picture takes all the room that the window gives, in its own shape. In a wide window the controls stand
// beside it; in a squarer one they take a band along the top.
public sealed partial class PaintingGameSceneView
{
    /// <summary>The picture's width over its height.</summary>
    public const float PictureShape = 4f / 3;

    private const float Edge = 40;
    private const float FrameWidth = 34;
    private const float TopBand = 250;
    private const float PropGap = 12;

    /// <summary>Smaller than this, the pots and brushes would read as crumbs.</summary>
    private const float SmallestPropScale = 0.4f;

    /// <summary>Smaller than this, a drawing on the wall would be too small to make out.</summary>
    private const float SmallestWallScale = 0.55f;

    /// <summary>The room beside the picture that the back button and the drops need.</summary>
    private const float SideRoom = 300;

    protected override void Arrange(float widthOnOffer)
    {
        var room = Size - new Vector2(2 * (Edge + FrameWidth));
        var beside = Math.Min(room.Y, room.X / PictureShape) * PictureShape;
        var isBeside = (Size.X - beside) / 2 >= SideRoom + FrameWidth;
        var picture = isBeside
            ? new Vector2(beside, beside / PictureShape)
            : Fit(new Vector2(Size.X - 2 * (Edge + FrameWidth), Size.Y - TopBand - Edge - 2 * FrameWidth));
        var centre = isBeside ? Vector2.Zero : new Vector2(0, -(TopBand - Edge) / 2);

        _picture.At(Anchor.Centre, centre.X, centre.Y).Sized(picture.X, picture.Y);
        _frame.At(Anchor.Centre, centre.X, centre.Y).Sized(picture.X + 2 * FrameWidth, picture.Y + 2 * FrameWidth);

        _progressSlider.IsUpright = isBeside;
        if (isBeside)
        {
            _progressSlider.At(Anchor.Right, -(Size.X - picture.X) / 4 + PaintDropsBar.DropSize / 2, 0);
        }
        else
        {
            _progressSlider.At(Anchor.Top, 0, -(TopBand - PaintDropsBar.DropSize) / 2);
        }

        // The pots and brushes stand on the floor beside the frame's feet, never over it: where the room beside is
        // too narrow for them to be seen, they stay away.
        var frameSide = picture.X / 2 + FrameWidth + PropGap;
        var propWidth = Math.Max(_paintPots.Width, _brushes.Width);
        var propScale = Math.Min(Math.Clamp(picture.X / 1700, 0.55f, 1.1f), (Size.X / 2 - frameSide - PropGap) / propWidth);

        // Beside the frame the brushes stand below the paint drops, and no taller than leaves them clear.
        if (isBeside)
        {
            var belowDrops = Size.Y / 2 - _progressSlider.Height / 2 - Edge / 2 - PropGap;
            propScale = Math.Min(propScale, belowDrops / Math.Max(_paintPots.Height, _brushes.Height));
        }

        _paintPots.Active = _brushes.Active = propScale >= SmallestPropScale;
        _paintPots.Scale = _brushes.Scale = new Vector2(propScale);
        _paintPots.At(Anchor.Bottom, -frameSide, Edge / 2).Pivoted(new Vector2(1, 0));
        _brushes.At(Anchor.Bottom, frameSide, Edge / 2).Pivoted(new Vector2(0, 0));
        HangOnTheWall(frameSide, Math.Clamp(picture.X / 1700, 0.55f, 1.1f), isBeside);
        base.Arrange(widthOnOffer);

        static Vector2 Fit(Vector2 room) => Math.Min(room.Y, room.X / PictureShape) * new Vector2(PictureShape, 1);
    }

    // The children's drawings hang on the wall left of the frame, between the back button and the pots; the shelf
    // hangs right of it, above the paint drops. Each stays away where it would reach the frame or what it hangs by.
    private void HangOnTheWall(float frameSide, float largest, bool isBeside)
    {
        var room = Size.X / 2 - frameSide - PropGap;
        var besideBack = Size.Y / 2 - (Theme.Margin + Theme.TouchSize + PropGap);
        var drawings = Math.Min(
            largest, Math.Min((room - PropGap) / _wallDrawings.Width, besideBack / (_wallDrawings.Height / 2)));
        _wallDrawings.Active = drawings >= SmallestWallScale;
        _wallDrawings.Scale = new Vector2(drawings);
        _wallDrawings.At(Anchor.Centre, -(frameSide + room / 2), 0);

        var aboveDrops = Size.Y / 2 - _progressSlider.Height / 2 - Theme.Margin - PropGap;
        var shelf = Math.Min(largest, Math.Min((room - PropGap) / _wallShelf.Width, aboveDrops / _wallShelf.Height));
        _wallShelf.Active = isBeside && shelf >= SmallestWallScale;
        _wallShelf.Scale = new Vector2(shelf);
        _wallShelf.At(Anchor.Top, frameSide + room / 2, -Theme.Margin).Pivoted(new Vector2(0.5f, 1));
    }

    /// <summary>A wooden frame with a soft shadow on the wall, and a pale edge that sets the picture off.</summary>
    private sealed class PictureFrame : Node
    {
        private static readonly SKColor Wood = 0xFFC98A54;
        private static readonly SKColor WoodLip = 0xFFA86A3A;
        private static readonly SKColor Mat = 0xFFFFF4E0;

        public PictureFrame() => IgnoresTaps = true;

        protected override void Draw(Painter painter)
        {
            var bounds = Bounds;
            painter.Box(bounds.Moved(10, -18).Grown(6), Theme.Shadow, 30);
            painter.Box(bounds.Moved(0, -10), WoodLip, 26);
            painter.Box(bounds, Wood, 26);
            painter.Box(bounds.Grown(-FrameWidth + 8), WoodLip, 8);
            painter.Box(bounds.Grown(-FrameWidth + 4), Mat, 6);
        }
    }
}
