using Plumfeld.Core.Imaging;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Words;

/// <summary>The grey copy of a picture, laid over it as much as <see cref="Amount"/> says.</summary>
public sealed class GreyImage : Node
{
    // Lifted a little towards white, so that a grey card reads as put aside and not as dirty.
    private const float Lift = 0.15f;

    private RasterSlot _slot;
    private GreyArtwork? _art;

    public GreyImage() => IgnoresTaps = true;

    public Sprite? Sprite
    {
        get => _art?.Sprite;
        set => Change(ref _art, value is null ? null : new GreyArtwork(value, Lift));
    }

    /// <summary>0 shows the picture in its colours, 1 all grey.</summary>
    public float Amount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (_art is null || Amount <= 0)
        {
            return;
        }

        var bounds = Bounds;
        var ratio = bounds.Size / _art.Sprite.Size;
        var size = Fit == ImageFit.Contain ? _art.Sprite.Size * Math.Min(ratio.X, ratio.Y) : bounds.Size;
        painter.Art(_art, Rect.Around(bounds.Centre, size), ref _slot, Amount);
    }

    protected override void OnDisabled() => _slot = default;
}
