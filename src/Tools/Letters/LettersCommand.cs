using System.CommandLine;
using Plumfeld.Tools.Letters.Editor;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// <c>plumfeld-tools letters</c>: the editor of the letters' strokes, brush, offset and size, in a window; and
/// <c>letters make</c>, which makes the letters' data and pictures from the worksheets.
/// </summary>
public sealed class LettersCommand : Command
{
    private readonly ContentOption _content = new();

    public LettersCommand() : base("letters", "Edit the letters' strokes in a window; 'make' makes their data and pictures.")
    {
        Add(_content);
        Add(new MakeLettersCommand());
        SetAction(result => LetterEditorWindow.Show(result.GetRequiredValue(_content), result.InvocationConfiguration.Output));
    }
}
