/*
 * Arranges the speech screen's controls, which exist already as fields, into the nodes that the
 * constructor adds as its last step. Every setting passes through one helper with fixed widths, so
 * that the rows line up. The speed range and the text limit declared here are also read where the
 * slider and the text field are set up.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Voice;

// How the screen reads: the settings in a column on paper, and the puppy that says the text beside them.
public sealed partial class UIExample
{
    private const float MinSpeed = 0.25f;
    private const float MaxSpeed = 4;
    private const float SpeedStep = 0.05f;
    private const int MaxText = 4096;
    private const float FieldWidth = 1000;
    private const float LabelWidth = 220;
    private const float ImageScale = 0.6f;
    private const float Smaller = 0.8f;

    private static readonly TextStyle Caption = Theme.Small with { Size = 40, Alignment = Anchor.Left, Wraps = false };

    private Node[] Layout()
    {
        // The speed slider takes 800 of the 1000 units, which leaves room for the gap and its
        // value label.
        var panel = new Panel { Padding = 64 }.With(
            Setting("Model", _modelDropdown),
            Setting("Voice", _voiceDropdown),
            Setting("Speed", new Row(Theme.Gap) { _speedSlider.Sized(FieldWidth - 200, Theme.TouchSize), _speedLabel }),
            Setting("Text", _inputField),
            _talkButton);
        // The row places this fixed frame, and Jitter moves the image within it.
        var puppy = new Node().With(_image.At(Anchor.Bottom, 0, 60)).Sized(700, 900);
        return
        [
            new Box(Theme.Sky).Fill(),
            new FitInside(new Row(Theme.Gap * 2) { panel, puppy }, largestScale: Smaller).Fill(Theme.Margin),
        ];
    }

    private static Row Setting(string name, Node control) => new(Theme.Gap)
    {
        new Label(Caption with { Colour = Theme.Shade }, name).Sized(LabelWidth, Theme.TouchSize),
        control.Sized(FieldWidth, Theme.TouchSize),
    };
}
