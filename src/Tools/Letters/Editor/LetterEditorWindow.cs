using Plumfeld.Data;
using Plumfeld.Engine;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>The letter editor in a window of its own, on a content folder.</summary>
public static class LetterEditorWindow
{
    /// <exception cref="ToolException">A worksheet has a mistake, or the window cannot open.</exception>
    public static void Show(string content, TextWriter log)
    {
        var document = LetterDocument.Open(content);
        ToolWindow.Show("Plumfeld letters", null, () => new LetterEditorView(document, Stage.Current.Content.ReadLetterLevels()), log);
    }
}
