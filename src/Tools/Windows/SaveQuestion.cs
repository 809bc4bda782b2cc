using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Tools.Windows;

/// <summary>What the author answers to the question whether to save before the window closes.</summary>
public enum SaveAnswer
{
    Save,
    Discard,
    Cancel,
}

/// <summary>Asks over the whole screen whether the edits are to be saved before the window closes.</summary>
public sealed class SaveQuestion : Node
{
    private static readonly SKColor Dimmed = new(0, 0, 0, 0x66);

    public SaveQuestion()
    {
        (Name, CatchesTaps) = ("SaveQuestion", true);
        this.Fill();
        var buttons = new Row(ToolLook.Gap)
        {
            new ToolButton("Save", () => Answer(SaveAnswer.Save), isAccent: true),
            new ToolButton("Discard", () => Answer(SaveAnswer.Discard)),
            new ToolButton("Cancel", () => Answer(SaveAnswer.Cancel)),
        };
        var question = new Column(2 * ToolLook.Gap) { Padding = 2 * ToolLook.Inset, Alignment = Anchor.Left }.With(
            new Box(ToolLook.Panel, ToolLook.Radius) { Floats = true }.Fill(),
            new Label(ToolLook.Heading, "Save the edits before closing?"),
            new Label(ToolLook.Text, "Edits that are not saved are lost."),
            buttons);
        Add(new Box(Dimmed).Fill());
        Add(question.At(Anchor.Centre));
    }

    public event Action<SaveAnswer>? Answered;

    private void Answer(SaveAnswer answer) => Answered?.Invoke(answer);
}
