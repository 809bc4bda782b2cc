using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Nodes;

public enum ImageFit
{
    /// <summary>The whole picture shows, in its own shape.</summary>
    Contain,

    /// <summary>The picture fills the node in its own shape, and what sticks out is cut off.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a sprite.</summary>
public class Image : Node
{
    private RasterSlot _slot;
    private IArtwork? _artwork;

    public Image(Sprite? sprite = null)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    /// <summary>Shows a picture that is at hand without a download.</summary>
    public Image(string pictureId)
        : this(Stage.Current.Content.Picture(pictureId))
    {
    }

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>Multiplies the picture's colours; its alpha fades the picture.</summary>
    public SKColor Tint { get; set => Restyle(ref field, value); } = SKColors.White;

    /// <summary>Shifts and repeats the picture inside the node.</summary>
    public TextureMapping? Mapping { get; set => Restyle(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>
    /// A picture that will soon take this one's place. Its bitmap is made meanwhile, at the size it will show here,
    /// so that it appears without a wait.
    /// </summary>
    public Sprite? Upcoming { get; set => Change(ref field, value); }

    /// <summary>
    /// The scale that a motion of the picture ends at. Its bitmap is made at that size once, where a picture that
    /// grows would otherwise be painted again and again on the way.
    /// </summary>
    public float GrowsTo { get; set; } = 1;

    public void SetNativeSize() => Size = Sprite?.Size ?? Size;

    protected internal override void Draw(Painter painter)
    {
        if (Upcoming is { } upcoming && upcoming != Sprite)
        {
            painter.Ready(StyledSprite.Of(upcoming, Tint, Mapping), PlaceOf(upcoming), GrowsTo);
        }

        if (Sprite is null)
        {
            return;
        }

        _artwork ??= StyledSprite.Of(Sprite, Tint, Mapping);
        using var clip = painter.Clip(Fit == ImageFit.Cover ? Bounds : null);
        painter.Art(_artwork, PlaceOf(Sprite), ref _slot, Tint.Alpha / 255f, GrowsTo);
    }

    protected override void OnDisabled() => _slot = default;

    private Rect PlaceOf(Sprite sprite)
    {
        var bounds = Bounds;
        var ratio = bounds.Size / sprite.Size;
        var size = Fit switch
        {
            ImageFit.Contain => sprite.Size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => sprite.Size * Math.Max(ratio.X, ratio.Y),
            _ => bounds.Size,
        };

        return Rect.Around(bounds.Centre, size);
    }

    private void Restyle<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            _artwork = null;
        }
    }
}
