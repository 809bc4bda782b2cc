/*
 * Checks by geometry that the lobby's decorations keep clear of its controls and covers. Each test
 * lays the lobby out in a chosen window, waits a second, and compares world bounds, in which Y
 * grows upwards. Meet decides whether two rectangles overlap, both for things on the garland and
 * for the ornaments that end the shelves.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Library;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Lobby.Library;

public sealed class WallTests
{
    [Theory]
    [InlineData(1024, 768, SelectedMode.PoemsLibrary, 0)]
    [InlineData(2560, 1080, SelectedMode.PoemsLibrary, 2)]
    [InlineData(1280, 800, SelectedMode.Games, 1)]
    [InlineData(1280, 800, SelectedMode.Printables, 3)]
    [InlineData(2560, 1080, SelectedMode.Printables, 4)]
    [InlineData(3840, 2160, SelectedMode.Printables, 3)]
    public void What_hangs_on_the_string_keeps_to_the_gaps_between_the_controls_and_above_the_shelves(
        int width, int height, SelectedMode tab, int atLeast)
    {
        var window = new PlaytestOptions { Window = new SKSizeI(width, height) };
        using var app = LobbyPlay.WithBooks(tab: tab, options: window);
        app.Wait(1);
        // Only the drawing of a frame matters here; the picture itself is disposed of at once.
        app.Picture().Dispose();

        var garland = (Garland)app.Find("Garland")!;
        // Takes the named visible nodes beneath the top bar. The search starts at each node's
        // parent, so the bar itself is not counted, and the garland is left out because it would
        // overlap its own things.
        var controls = app.Visible().Where(node => node.Name is not (null or "Garland") && node.Parent.AndAncestors()
            .Any(bar => bar.Name == "TopBar")).ToList();
        var shelvesTop = app.Find("Shelves")!.WorldBounds.Max.Y;
        Assert.InRange(garland.Things.Count, atLeast, int.MaxValue);
        Assert.All(garland.Things, thing =>
        {
            Assert.True(thing.Min.Y >= shelvesTop, $"{thing} reaches below the bar");
            Assert.DoesNotContain(controls, control => Meet(control.WorldBounds, thing));
        });
    }

    [Theory]
    [InlineData(SelectedMode.PoemsLibrary)]
    [InlineData(SelectedMode.Printables)]
    public void Each_shelf_ends_in_a_thing_of_the_room_that_stands_after_its_covers(SelectedMode tab)
    {
        using var app = LobbyPlay.WithBooks(tab: tab, options: new PlaytestOptions { Window = PlaytestOptions.Square });
        app.Wait(1);

        var ornaments = app.Visible().Where(node => node.Name == "Ornament").ToList();
        // Assert.All passes on an empty list, so a lobby without ornaments has to be caught here.
        Assert.NotEmpty(ornaments);
        Assert.All(ornaments, ornament =>
        {
            var row = ornament.Parent!.Children;
            Assert.Same(ornament, row[^1]);
            Assert.DoesNotContain(row.SkipLast(1), cover => Meet(cover.WorldBounds, ornament.WorldBounds));
        });
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not meet: one ending
    /// at X 10 is clear of one starting at 10.
    /// </summary>
    private static bool Meet(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
