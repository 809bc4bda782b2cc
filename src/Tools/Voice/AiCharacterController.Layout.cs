using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Tools.Voice;

// How the screen reads: the language at the top, what was heard and what was answered, and the button at the foot.
public sealed partial class AiCharacterController
{
    private const float TextWidth = 1500;
    private const float TextHeight = 150;
    private const float DotSize = 44;
    private const float Smaller = 0.8f;
    private const float WellRadius = 24;
    private const float WellPadding = 20;

    private static readonly SKColor WellColour = 0x66BFE6FF;

    private static readonly TextStyle Caption = Theme.Small with { Size = 40, Alignment = Anchor.Left, Wraps = false };
    private static readonly TextStyle Hint = Caption with { Colour = Theme.Shade };
    private static readonly TextStyle Said = Theme.Small with { Alignment = Anchor.TopLeft, IsLiteral = true };
    private static readonly TextStyle Placeholder = Said with { Colour = Theme.Shade };

    private Node[] Layout()
    {
        var panel = new Panel { Padding = 64, Alignment = Anchor.Left }.With(
            new Row(28) { new Label(Hint, "Language heard"), _languageToggle, _toggleText },
            new Label(Hint, "The child said"),
            Well(_myRecognizedText),
            new Label(Hint, "The puppy answered"),
            Well(_aiText),
            new Row(Theme.Gap) { _micButton, new Label(Hint, "Hold to talk"), _recordingIndicator.Sized(360, DotSize) });
        return
        [
            new Box(Theme.Sky).Fill(),
            new FitInside(panel, largestScale: Smaller).Fill(Theme.Margin),
        ];
    }

    /// <summary>A text on a pale ground of its own, so that it reads as a field whether it is filled or not.</summary>
    private static Node Well(Label text) => new Box(WellColour, WellRadius).Sized(TextWidth, TextHeight).With(
        text.Fill(WellPadding));

    private static Node RecordingIndicator() => new Node { Name = "Recording", Active = false }.With(
        new Box(Theme.Love.Face, Box.Round) { Name = "RecordingDot" }.Sized(DotSize).At(Anchor.Left),
        new Label(Caption, "Listening").At(Anchor.Left, DotSize * 1.5f));

    /// <summary>Shows the indicator, with its dot blinking for as long as it shows, or hides it.</summary>
    private void ShowRecording(bool recording)
    {
        (_micButton.IsListening, _recordingIndicator.Active) = (recording, recording);
        var dot = _recordingIndicator.Children[0];
        _recordingIndicator.WhileActive.Run(async () =>
        {
            while (true)
            {
                await dot.FadeTo(0.25f, 0.5f, Ease.InOutSine);
                await dot.FadeTo(1, 0.5f, Ease.InOutSine);
            }
        });
    }
}
