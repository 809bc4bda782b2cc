using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Tools.Windows;

/// <summary>Finds the named nodes of a tool's screen on a test stage, and works them with the mouse.</summary>
internal static class Screens
{
    private const long Mouse = 0;

    /// <summary>The last active node of this name in drawing order, which is the one on top.</summary>
    public static Node? Find(this TestStage test, string name) =>
        Walk(test.Stage.Canvas).LastOrDefault(node => node.Name == name && node.ActiveInTree);

    public static Node Require(this TestStage test, string name) =>
        test.Find(name) ?? throw new InvalidOperationException($"Nothing named {name} is showing.");

    /// <summary>Presses and lets go in the middle of the named node, a frame each.</summary>
    public static void Click(this TestStage test, string name)
    {
        var at = test.Stage.Canvas.ToPixels(test.Require(name).WorldBounds.Centre);
        test.Stage.Pointers.Report(Mouse, TouchPhase.Began, at);
        test.Step();
        test.Stage.Pointers.Report(Mouse, TouchPhase.Ended, at);
        test.Step();
    }

    private static IEnumerable<Node> Walk(Node node) => node.Children.SelectMany(Walk).Prepend(node);
}
