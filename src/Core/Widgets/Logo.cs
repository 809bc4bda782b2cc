/*
 * Builds the word once, each letter in a slot of fixed width in the row. The slots keep the
 * spacing, while the inner nodes in _letters carry tilt, drop and hop. OnEnabled replays the hop
 * on those same nodes.
 */
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Core.Widgets;

/// <summary>The app's name on an arch, each letter in its own colour. The letters hop in whenever it shows.</summary>
public sealed class Logo : Row
{
    private const string Word = "Plumfeld";
    private const float HopSeconds = 0.45f;
    private const float Stagger = 0.05f;

    private readonly List<Node> _letters = [];

    public Logo(float letterSize)
    {
        Name = "Logo";
        var style = new TextStyle(Theme.HeadingFont, letterSize, SKColors.White) { Rim = 0.075f };
        foreach (var (index, letter) in Word.Index())
        {
            // Runs from -1 at the first letter to 1 at the last. Its square lowers both ends by
            // 0.2 of the letter size.
            var lean = 2f * index / (Word.Length - 1) - 1;
            // Index 0 takes the last of the five colours, index 1 the first.
            var colour = Theme.Rainbow[(index + Theme.Rainbow.Count - 1) % Theme.Rainbow.Count];
            var shadow = new Label(style with { Colour = Theme.Ink, RimColour = Theme.Ink }, $"{letter}");
            shadow.Opacity = 0.16f;
            _letters.Add(new Node { Rotation = -9 * lean }.At(Anchor.Centre, 0, -0.2f * letterSize * lean * lean).With(
                shadow.At(Anchor.Centre, 0, -0.05f * letterSize),
                new Label(style with { Colour = colour }, $"{letter}")));
            Add(new Node { _letters[^1] }.Sized(shadow.WidthOf($"{letter}") + 0.07f * letterSize, letterSize));
        }
    }

    protected override void OnEnabled()
    {
        foreach (var (index, letter) in _letters.Index())
        {
            // Hides the letters still waiting their turn; the last starts after 0.35 s and ends at
            // 0.8 s.
            letter.Scale = Vector2.Zero;
            letter.ScaleTo(1, HopSeconds, Ease.OutBack).After(index * Stagger);
        }
    }
}
