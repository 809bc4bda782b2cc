using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Playtesting;

// Getting about in the puppy's room.
public sealed partial class Playtest
{
    /// <summary>Takes the lobby out of the app, as in a build that has only the puppy.</summary>
    public static void RemoveLobby(IServiceCollection services)
    {
        foreach (var lobby in services.Where(binding =>
            binding.ImplementationInstance is SceneDefinition { Name: SceneNames.MainMenu }).ToList())
        {
            services.Remove(lobby);
        }
    }

    /// <summary>A part of the topmost scene.</summary>
    public T InScene<T>() where T : notnull => Stage.Scenes.Loaded[^1].Services.GetRequiredService<T>();

    /// <summary>Scrolls the shop until a card's button can be reached, and taps it.</summary>
    public void TapInShop(string path)
    {
        ScrollShopTo(path);
        Tap(path);
    }

    /// <summary>Drags the open page of the shop, and then the card's shelf, until the card shows whole.</summary>
    public void ScrollShopTo(string path) => ScrollTo("Shop", path);

    /// <summary>Drags each list that holds a node, from the outermost in, until the node shows whole.</summary>
    public void ScrollTo(string within, string path)
    {
        var target = Below(Require(within)).LastOrDefault(node => Matches(node, path.Split('/')))
            ?? throw new PlaytestException($"{within} has no {path}.");
        foreach (var list in target.AndAncestors().OfType<ScrollView>().Reverse())
        {
            var (view, place) = (list.WorldBounds, target.WorldBounds);
            var isAcross = list.Content.Width > list.Width;
            var way = (CentreOf(list) - CentreOf(target)) * (isAcross ? Vector2.UnitX : Vector2.UnitY);
            if (isAcross
                ? place.Min.X < view.Min.X || place.Max.X > view.Max.X
                : place.Min.Y < view.Min.Y || place.Max.Y > view.Max.Y)
            {
                Pull(isAcross ? CentreOf(list) with { Y = CentreOf(target).Y } : CentreOf(list), way);
            }
        }
    }

    /// <summary>The active nodes under a node, shown or covered.</summary>
    public static IEnumerable<Node> Below(Node node) =>
        node.Children.Where(child => child.Active).SelectMany(child => Below(child).Prepend(child));

    // The finger rests before it lifts, so that the list is not flung. Its first step is measured on the canvas, so
    // that it takes hold of the list in a window of any size.
    private void Pull(Vector2 from, Vector2 way)
    {
        const float GripUnits = 50;
        var grip = from + Vector2.Normalize(way) * GripUnits * Stage.Canvas.PixelsPerUnit;
        Touch(TouchPhase.Began, from);
        Touch(TouchPhase.Moved, grip);
        Touch(TouchPhase.Moved, grip + way);
        Wait(0.4f);
        Touch(TouchPhase.Ended, grip + way);
        Wait(0.4f);
    }
}
