/*
 * Reads a content folder's hidden-objects levels and its library, then opens the editor on them in
 * a tool window. Both are read before the window is shown, so a failed read ends the command
 * without one.
 */
using System.CommandLine;
using Plumfeld.Data;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// <c>plumfeld-tools hidden</c>: opens the hidden-objects level editor on a content folder's levels, in a window.
/// </summary>
public sealed class HiddenCommand : Command
{
    private const string Library = "library";

    private readonly ContentOption _content = new();

    public HiddenCommand() : base("hidden", "Arrange the things of the hidden-objects levels, test and save them.")
    {
        Add(_content);
        SetAction(result => Run(result.GetRequiredValue(_content), result.InvocationConfiguration.Output));
    }

    private static void Run(string content, TextWriter log)
    {
        var file = HiddenLevelsFile.Read(content);
        var library = new DataFolder(content).Read(Library, DataJson.Default.PoemsGoogleDataScriptableObject);
        // The editor uses the games to find the language of a task list. Without a library it gets
        // an empty list and still opens.
        var games = library?.Games.Values.ToList() ?? [];
        ToolWindow.Show(
            "Plumfeld: hidden objects", null, () => new HiddenEditor(file, new ContentLevelArt(), games), log);
    }
}
