using Plumfeld.Core.Widgets;

namespace Plumfeld.Lobby.Welcome;

/// <summary>How the welcome's screens are laid out on one shape of screen: a wide phone or a squarer tablet.</summary>
public sealed record WelcomeShape(
    string Name,
    float PanelWidth,
    int AnswerColumns,
    Vector2 AnswerSize,
    float PuppySide,
    float PuppyScale,
    float LargestScale)
{
    /// <summary>16:9: the puppy beside the note, and the answers three abreast.</summary>
    public static readonly WelcomeShape Phone = new(
        "Phone", PanelWidth: 1960, AnswerColumns: 3, AnswerSize: new(590, 200), PuppySide: 0.4f, PuppyScale: 0.72f,
        LargestScale: 1.1f);

    /// <summary>4:3: more height, so a larger note and the answers two abreast in taller rows.</summary>
    public static readonly WelcomeShape Tablet = new(
        "Tablet", PanelWidth: 1760, AnswerColumns: 2, AnswerSize: new(790, 216), PuppySide: 0.36f, PuppyScale: 0.9f,
        LargestScale: 1.2f);

    public float Gap => Theme.Gap;

    /// <summary>The width of the answers' grid, which the panel holds with its padding.</summary>
    public float GridWidth => AnswerColumns * AnswerSize.X + (AnswerColumns - 1) * Gap;

    /// <summary>Rows enough for the longest page, so that the panel keeps its size from page to page.</summary>
    public float GridHeight(int mostAnswers)
    {
        var rows = (mostAnswers + AnswerColumns - 1) / AnswerColumns;
        return rows * AnswerSize.Y + (rows - 1) * Gap;
    }
}
