/*
 * Shows one dot as two stacked round boxes, a face and a darker lip, which Paint colours together
 * so that they stay matched. SetStateDot tweens the size and SetColorDot the colour, and each task
 * completes with its tween. ResetColor restores the colour alone and leaves the scale as it is.
 */
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Words;

/// <summary>One question's dot on the progress row: grey until answered, then green or red; the current one is bigger.</summary>
public sealed class DotView : Node
{
    public const float Diameter = 56;
    private const float TweenSeconds = 0.2f;

    private readonly Box _dotImage = new Box(0xFFB2B2B2, Box.Round).Fill();
    private readonly Box _dotLip = new Box(0xFF8F8F8F, Box.Round).Fill().At(Anchor.Centre, 0, -6);

    public DotView()
    {
        Name = "WordDot";
        IgnoresTaps = true;
        this.Sized(Diameter).With(_dotLip, _dotImage);
        // Init values are assigned after the constructor, so a custom NormalColor first shows at
        // the next ResetColor, such as the one in OnEnabled.
        ResetColor();
    }

    public float ScaleSelectDot { get; init; } = 1.45f;

    public SKColor NormalColor { get; init; } = new(178, 178, 178);

    public SKColor GreenColor { get; init; } = new(55, 149, 42);

    public SKColor RedColor { get; init; } = new(249, 89, 40);

    public SKColor Colour => _dotImage.Colour;

    public void ResetColor() => Paint(NormalColor);

    public async Task SetStateDot(bool isSelect) => await this.ScaleTo(isSelect ? ScaleSelectDot : 1, TweenSeconds);

    public async Task SetColorDot(bool isGreen)
    {
        // The start colour is read once; reading it at each step would blend from an already
        // blended colour.
        var (from, to) = (_dotImage.Colour, isGreen ? GreenColor : RedColor);
        await this.Animate(0, 1, TweenSeconds, way => Paint(Lerp(from, to, way)));
    }

    protected override void OnEnabled() => ResetColor();

    private void Paint(SKColor colour)
    {
        _dotImage.Colour = colour;
        // The lip is the face a fifth of the way to black: 178 becomes 142.
        _dotLip.Colour = Lerp(colour, SKColors.Black, 0.2f);
    }

    private static SKColor Lerp(SKColor from, SKColor to, float way) => new(
        (byte)float.Lerp(from.Red, to.Red, way),
        (byte)float.Lerp(from.Green, to.Green, way),
        (byte)float.Lerp(from.Blue, to.Blue, way),
        (byte)float.Lerp(from.Alpha, to.Alpha, way));
}
