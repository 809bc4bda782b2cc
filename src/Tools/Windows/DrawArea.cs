using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// A picture to draw on. It shows its <see cref="Surface"/> as large as fits, and speaks in the surface's units:
/// points from the mouse, and the markers and other nodes put on the surface, count from its middle, y up.
/// </summary>
public sealed class DrawArea : PointerArea
{
    private const float MarkerSize = 14;

    private readonly Box _sheet;
    private readonly Image _picture;
    private readonly Node _marks;

    public DrawArea(string name)
    {
        (Name, Clips) = (name, true);
        Add(Surface = new Node().With(
            _sheet = new Box(ToolLook.Face).Fill(),
            _picture = new Image { Fit = ImageFit.Stretch }.Fill(),
            _marks = new Node().Fill()));
        Space = Surface;
    }

    /// <summary>Lies centred in the area, in the size of the space and scaled to fit.</summary>
    public Node Surface { get; }

    /// <summary>The picture under the marks, stretched over the surface.</summary>
    public Sprite? Picture
    {
        get => _picture.Sprite;
        set => _picture.Sprite = value;
    }

    /// <summary>The units that the area speaks in; the picture's size unless set.</summary>
    public Vector2? SpaceSize { get; set => Reshape(ref field, value); }

    /// <summary>The colour of the surface under the picture.</summary>
    public SKColor Background
    {
        get => _sheet.Colour;
        set => _sheet.Colour = value;
    }

    public IReadOnlyList<Node> Markers => _marks.Children;

    /// <summary>Puts a round marker on the surface.</summary>
    public Box AddMarker(Vector2 at, SKColor colour, float size = MarkerSize)
    {
        var marker = new Box(colour, Box.Round).Sized(size).At(Anchor.Centre, at.X, at.Y);
        _marks.Add(marker);
        return marker;
    }

    public void ClearMarkers()
    {
        while (_marks.Children is [.., var last])
        {
            last.Destroy();
        }
    }

    protected override void Arrange(float widthOnOffer)
    {
        var space = SpaceSize ?? _picture.Sprite?.Size ?? Size;
        var fit = space.X > 0 && space.Y > 0 ? Math.Min(Width / space.X, Height / space.Y) : 1;
        Surface.At(Anchor.Centre).Size = space;
        Surface.Scale = new Vector2(fit);
        base.Arrange(widthOnOffer);
    }
}
