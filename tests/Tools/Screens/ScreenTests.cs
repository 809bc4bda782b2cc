/*
 * Checks two screens by showing each on a test stage, which moves time on and keeps the log. The
 * book is compared part by part when closed, partly when halfway through opening, and again when
 * open. The other screen is checked for its colour and for what it logs before its parsing fails.
 */
using Microsoft.Extensions.Logging;
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Screens;
using SkiaSharp;

namespace Plumfeld.Tests.Tools.Screens;

public sealed class ScreenTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_book_starts_closed_and_opens_in_two_seconds_easing_out()
    {
        var book = _stage.Show(new CreateBookUI().Fill());
        // Single throws when a name is missing or used twice.
        Node Part(string name) => book.Children.Single(child => child.Name == name);
        Assert.Equal(
            [
                (new SKColor(255, 0, 0), new Vector2(100, 0), new Vector2(200, 400)),
                (new SKColor(128, 128, 128), Vector2.Zero, new Vector2(20, 400)),
                (SKColors.White, new Vector2(-60, 0), new Vector2(140, 390)),
                (SKColors.White, new Vector2(60, 0), new Vector2(140, 390)),
            ],
            book.Children.Cast<Box>().Select(part => (part.Colour, part.AnchoredPosition, part.Size)));
        Assert.Equal((new Vector2(100, 0), 0f, Vector2.Zero, new Vector2(-60, 0), new Vector2(60, 0)), book.InitialLayout);

        var opening = book.OpenBookAnimation();
        _stage.Wait(1);

        // Halfway through its time, a quadratic ease-out has gone three quarters of the way.
        Assert.Equal(100 + (-200 - 100) * 0.75f, Part(CreateBookUI.Cover).AnchoredPosition.X, 0.5f);
        // The turn follows the same curve as the slide: the cover is at -90 here, while its X is
        // -125.
        Assert.Equal(-120 * 0.75f, Part(CreateBookUI.Cover).Rotation, 0.5f);
        Assert.False(opening.IsCompleted);
        _stage.Finish(opening);
        Assert.Equal(
            [new(-200, 0), new(-100, 0), new(-300, 0), new(300, 0)],
            book.Children.Select(part => part.AnchoredPosition));
        Assert.Equal(-120, Part(CreateBookUI.Cover).Rotation);
        // The starting layout is kept while the parts move, so it still gives the cover's closed
        // place.
        Assert.Equal(new Vector2(100, 0), book.InitialLayout.Cover);
    }

    [Fact]
    public void The_test_is_light_blue_and_its_numbers_fail_at_the_typographic_minus_after_logging()
    {
        var test = _stage.Show(new Test().Fill());

        Assert.Throws<FormatException>(Test.TestFunc);

        Assert.Equal(new SKColor(0x82, 0xC0, 0xFF), test.ImageColour);
        // Both entries are logged before the exception, in this order. The minus is escaped
        // because on screen it looks much like a hyphen.
        Assert.Equal(
            [(LogLevel.Error, "558   \u221246"), (LogLevel.Error, "558")],
            _stage.Log.Select(entry => (entry.Level, entry.Message)));
    }
}
