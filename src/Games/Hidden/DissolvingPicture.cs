using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// A picture that soft, uneven blobs eat away as <see cref="DissolveValue"/> goes from 0 (whole) to 1 (gone). Each
/// of a few steps of the way is a bitmap made once, so a dissolve costs no more a frame than the picture itself.
/// </summary>
public sealed class DissolvingPicture : Node
{
    /// <summary>The name under which the dissolve's tween runs.</summary>
    public const string DissolveProperty = "Disolve_Value";

    /// <summary>Past this share of the way the last crumbs fade out, so that nothing is left at the end.</summary>
    private const float FadeFrom = 0.8f;

    private RasterSlot _slot;
    private Sprite? _readied;

    public DissolvingPicture() => IgnoresTaps = true;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public float DissolveValue { get; set => Change(ref field, Math.Clamp(value, 0, 1)); }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null || DissolveValue >= 1)
        {
            return;
        }

        // Eaten slower than the value runs at first: the game's quick-starting tween then crumbles evenly.
        var eaten = DissolveValue * DissolveValue;
        var step = (int)MathF.Round(eaten * BlobbyDissolve.Steps);
        IArtwork artwork = step == 0 ? Sprite : new BlobbyDissolve(Sprite, step);
        var fade = 1 - Math.Clamp((eaten - FadeFrom) / (1 - FadeFrom), 0, 1);
        var place = Rect.Around(Bounds.Centre, Bounds.Size);
        if (DissolveValue > 0 && _readied != Sprite)
        {
            // All the steps at once, on workers, as the dissolve begins: each then shows on time.
            for (var coming = 1; coming <= BlobbyDissolve.Steps; coming++)
            {
                painter.Ready(new BlobbyDissolve(Sprite, coming), place);
            }

            _readied = Sprite;
        }

        painter.Art(artwork, place, ref _slot, fade);
    }

    protected override void OnDisabled() => _slot = default;
}
