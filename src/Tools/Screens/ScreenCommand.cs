/*
 * Gives each prototype or test screen a subcommand that differs only in its name, description and
 * root node. Choosing one hands its node factory to a tool window, along with the size asked for
 * and the command's output.
 */
using System.CommandLine;
using Plumfeld.App.Launch;
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Screens;

/// <summary><c>plumfeld-tools screen</c>: opens a prototype or a test in a window of its own.</summary>
public sealed class ScreenCommand : Command
{
    public ScreenCommand() : base("screen", "Open a prototype or a test component in a window.")
    {
        Add(Screen("book", "The book prototype: a click or a key opens the book.", () => new BookScreen()));
        Add(Screen("test", "The colour test; a click reads two numbers, logs them and fails on the second.",
            () => new TestScreen()));
        Add(Screen("compression", "The compression test: an empty screen, with nothing to do at start or in a frame.", () => new CompressionScreen()));
    }

    /// <summary>
    /// Takes a factory rather than a node because the whole command tree is built on every start,
    /// whichever tool is run; a screen is not constructed just to register its command.
    /// </summary>
    private static Command Screen(string name, string description, Func<Node> build)
    {
        var window = CommandLine.WindowOption(
            $"The window's size, {ToolWindow.UsualSize.Width}x{ToolWindow.UsualSize.Height} if none is given.");
        var command = new Command(name, description) { window };
        command.SetAction(given => ToolWindow.Show(
            $"Plumfeld {name}", given.GetValue(window), build, given.InvocationConfiguration.Output));
        return command;
    }
}
