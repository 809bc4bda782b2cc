using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Input;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Abc;

public sealed class TracingTests
{
    [Fact]
    public void A_finger_far_from_the_stroke_gets_nowhere_and_a_press_beside_the_animal_takes_nothing()
    {
        using var app = Playtest.InLetterGame(0, LetterFixtures.Levels(), LetterFixtures.Letters());
        var cursor = app.LetterGame.Cursor;
        var start = app.CentreOf(cursor);

        // Down the "L" is the way; the finger goes off to the left and up, away from it.
        app.Drag(start, start + new Vector2(-400, 0), start + new Vector2(-400, -300));
        app.Wait(0.5f);
        Assert.Equal((0, false), (cursor.currentPointIndex, cursor.IsMoving));

        // Only the press on the animal laid any pattern down, and a press beside it lays none.
        var pattern = app.LetterGameController.CurrentLetter!.ScratchCard!;
        var laid = pattern.Progress;
        app.Drag(start + new Vector2(250, 0), start + new Vector2(250, 400));
        app.Wait(0.5f);
        Assert.Equal((0, laid), (cursor.currentPointIndex, pattern.Progress));
    }

    [Theory]
    [InlineData(29, 0, 1)] // Near the next dot.
    [InlineData(31, 0, 0)] // Neither near nor ahead of it.
    [InlineData(0, 31, 1)] // Beyond the next dot, on the way the animal goes.
    [InlineData(0, 200, 1)] // Far beyond it, still on the way: the next dot only, one claim at a time.
    public void A_finger_claims_the_next_dot_when_near_it_or_beyond_it(float aside, float beyond, int claimed)
    {
        using var app = Playtest.InLetterGame(0, LetterFixtures.Levels(), LetterFixtures.Letters());
        var cursor = app.LetterGame.Cursor;
        app.PressCursor();
        var next = cursor.currentPathPoints[1].WorldPosition;

        // The "L" goes straight down, so across is x and beyond is further down.
        var units = 1 / app.Stage.Canvas.PixelsPerUnit;
        cursor.OnDrag(next + new Vector2(aside * units, -beyond * units));
        Assert.Equal(claimed, cursor.currentPointIndex);
    }

    [Fact]
    public void The_dot_after_next_is_claimed_with_the_next_and_the_animal_runs_through_both()
    {
        // A stroke that goes down one dot and then turns right: a finger on the dot after the turn is neither near
        // the first dot nor beyond it on the way down.
        var letters = LetterFixtures.Letters();
        letters.letters.Add(LetterFixtures.Letter(
            "Z", "letterid_26", "Big", new(400, 730), 0,
            [new Vector2(-150, 150), new(-150, 95), new(-95, 95), new(-40, 95), new(15, 95), new(70, 95)]));
        var levels = new LevelsData { levelsList = [LetterFixtures.Level(1, LevelType.Letter, "Z", LaunchParametersEnum.Letters)] };
        using var app = Playtest.InLetterGame(0, levels.Linked(), letters);
        var cursor = app.LetterGame.Cursor;
        app.PressCursor();
        var dots = cursor.currentPathPoints;

        cursor.OnDrag(dots[2].WorldPosition);
        Assert.Equal(2, cursor.currentPointIndex);
        Assert.True(cursor.IsMoving);
        Assert.False(dots[1].Active);

        // Let go: the queued run still ends on the dot, and the stroke goes on from there.
        app.Touch(TouchPhase.Ended, app.CentreOf(cursor));
        app.Until(() => !cursor.IsMoving, "the animal at rest");
        Assert.Equal(dots[2].WorldPosition, cursor.WorldPosition);
        Assert.Equal(0, app.LetterGameController.CurrentLetter!.currentIndex);
    }

    [Fact]
    public void A_stroke_ends_when_the_animal_reaches_its_last_dot_even_after_the_finger_has_lifted()
    {
        using var app = Playtest.InLetterGame(0, LetterFixtures.Levels(), LetterFixtures.Letters());
        var cursor = app.LetterGame.Cursor;
        var letter = app.LetterGameController.CurrentLetter!;
        app.PressCursor();
        var dots = cursor.currentPathPoints;
        for (var k = 1; k < dots.Count; k++)
        {
            cursor.OnDrag(dots[k].WorldPosition);
        }

        app.Touch(TouchPhase.Ended, app.CentreOf(cursor));
        Assert.True(cursor.IsMoving);
        app.Until(() => letter.currentIndex == 1, "the second stroke");
        Assert.False(cursor.isDragging);
        Assert.True(letter.IsHandShowing);
    }

    [Fact]
    public void A_reset_letter_shows_every_dot_again_with_its_first_stroke_alone_and_no_pattern()
    {
        using var app = Playtest.InLetterGame(0, LetterFixtures.Levels(), LetterFixtures.Letters());
        var letter = app.LetterGameController.CurrentLetter!;
        app.TraceLetter();
        Assert.True(letter.ScratchCard!.Progress > 0);

        letter.ResetLetter();
        Assert.Equal(0, letter.currentIndex);
        Assert.Equal(0, letter.ScratchCard.Progress);
        Assert.Equal(0, letter.Hand.Opacity);
        Assert.True(letter.DotsOf(0).All(dot => dot.ActiveInTree && dot.Scale == Vector2.One));
        Assert.True(letter.DotsOf(1).All(dot => dot.Active && !dot.ActiveInTree));
    }
}
