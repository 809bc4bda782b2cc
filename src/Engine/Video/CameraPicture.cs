using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Video;

/// <summary>Shows the camera's newest picture. It fills the node, and what sticks out is cut off.</summary>
public sealed class CameraPicture : Node
{
    private Raster? _frame;

    public bool HasPicture => _frame is not null;

    /// <summary>The pixels must hold until the next picture is shown.</summary>
    public void Show(PixelBuffer pixels) => Change(ref _frame, new Raster(pixels));

    public void Clear() => Change(ref _frame, null);

    /// <summary>Where a pixel of the picture, counted from its top left corner, lies in this node.</summary>
    public Vector2 ToLocal(Vector2 pixel, Vector2 pictureSize)
    {
        var scale = Scaling(pictureSize);
        return Bounds.Centre + new Vector2(pixel.X - pictureSize.X / 2, pictureSize.Y / 2 - pixel.Y) * scale;
    }

    /// <summary>How many of this node's units a pixel of the picture takes.</summary>
    public float Scaling(Vector2 pictureSize) => Math.Max(Size.X / pictureSize.X, Size.Y / pictureSize.Y);

    protected internal override void Draw(Painter painter)
    {
        if (_frame is not null)
        {
            var picture = new Vector2(_frame.Size.Width, _frame.Size.Height);
            using var clip = painter.Clip(Bounds);
            painter.Bitmap(_frame, Rect.Around(Bounds.Centre, picture * Scaling(picture)));
        }
    }
}
