using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Playtesting;

// What is on the screen.
public sealed partial class Playtest
{
    // A bitmap of a new size takes a pass to be asked for and one to be shown.
    private const int PassesToSharpen = 3;

    private static readonly string[] LoadingScreens = ["Splash", "SceneLoader", "ShopLoader", "Fade"];

    public bool IsLoading => Stage.Canvas.Children.Any(layer => layer.Active && LoadingScreens.Contains(layer.Name));

    /// <summary>The nodes that show, in drawing order, less those under a layer that takes every touch.</summary>
    public List<Node> Visible()
    {
        var screen = Stage.Canvas.Bounds;
        var shown = Shown(Stage.Canvas, screen).ToList();
        var front = shown.FindLastIndex(node =>
            node.CatchesTaps && Covers(node.WorldBounds, screen) && !node.AndAncestors().Any(above => above.IgnoresTaps));
        return front < 0 ? shown : [.. shown[front].AndAncestors().Reverse(), .. shown[(front + 1)..]];
    }

    /// <summary>The topmost visible node of that name. In "Food0/Buy", Buy lies somewhere below Food0.</summary>
    public Node? Find(string path) => Visible().FindLast(node => Matches(node, path.Split('/')));

    public bool Shows(string path) => Find(path) is not null;

    /// <summary>The texts at and below a node, joined by spaces.</summary>
    public string TextOf(string path) => TextOf(Require(path));

    /// <summary>Waits for a node to show, or for a scene to be loaded and out from under the loading screen.</summary>
    public void Until(string name) =>
        Until(() => Stage.Scenes.Loaded.Any(scene => scene.Name == name) ? !IsLoading : Shows(name), name);

    /// <summary>Each visible named node: its path, left, top, width and height in pixels, and its text.</summary>
    public IEnumerable<string> List() => Visible().Where(node => node.Name is not null).Select(node =>
    {
        var path = string.Join('/', node.AndAncestors().Select(above => above.Name).OfType<string>().Reverse());
        var area = AreaOf(node);
        var text = node is Label or Button ? TextOf(node) : "";
        var line = $"{path} {area.Left} {area.Top} {area.Width} {area.Height}";
        return text == "" ? line : $"{line} \"{text.ReplaceLineEndings(" ")}\"";
    });

    /// <summary>Where a node lies in the window, in whole pixels from the top left.</summary>
    public SKRectI AreaOf(string path) => AreaOf(Require(path));

    /// <summary>Draws the present moment. No time passes.</summary>
    public SKImage Picture()
    {
        for (var pass = 0; pass < PassesToSharpen; pass++)
        {
            Stage.Renderer.Draw();
        }

        JudgeErrors();
        return Host.Display.Picture.ToImage();
    }

    public void Shot(string file)
    {
        using var picture = Picture();
        picture.SavePng(file);
    }

    private Node Require(string path) =>
        Find(path) ?? throw new PlaytestException($"Nothing named {path} is on the screen.");

    private string TextOf(Node node) =>
        string.Join(' ', Shown(node, Stage.Canvas.Bounds).OfType<Label>().Select(label => label.Text));

    private static IEnumerable<Node> Shown(Node node, Rect view)
    {
        if (!node.Active || node.Opacity <= 0)
        {
            return [];
        }

        var seen = Overlap(node.WorldBounds, view);
        var below = node.Children.SelectMany(child => Shown(child, node.Clips ? seen : view));
        return seen is { Width: >= 0, Height: >= 0 } ? below.Prepend(node) : below;
    }

    private static bool Matches(Node node, ReadOnlySpan<string> names)
    {
        var above = names[..^1].ToArray();
        return node.Name == names[^1]
            && (above.Length == 0 || node.Parent.AndAncestors().Any(next => Matches(next, above)));
    }

    /// <summary>Of negative size where the two do not meet.</summary>
    private static Rect Overlap(Rect first, Rect second) =>
        Rect.Between(Vector2.Max(first.Min, second.Min), Vector2.Min(first.Max, second.Max));

    private static bool Covers(Rect outer, Rect inner) =>
        outer.Grown(1).Contains(inner.Min) && outer.Grown(1).Contains(inner.Max);

    private SKRectI AreaOf(Node node)
    {
        var corner = Stage.Canvas.ToPixels(node.WorldBounds.PointAt(Anchor.TopLeft));
        var size = node.WorldBounds.Size * Stage.Canvas.PixelsPerUnit;
        return SKRectI.Create(Whole(corner.X), Whole(corner.Y), Whole(size.X), Whole(size.Y));
    }

    private static int Whole(float pixels) => (int)MathF.Round(pixels);
}
