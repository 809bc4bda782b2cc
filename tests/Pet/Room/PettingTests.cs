/*
 * Tests touching the puppy: a short tap tickles, a stroke rubs, and a meal, a lock or a popup
 * keeps touches away. The constructor opens a fresh room for each test, and touches are sent to it
 * as single phases or whole drags. What the puppy did is read from its sounds through Acts, and
 * IsBusy tells whether it has finished.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Scenes;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Room;

public sealed class PettingTests : IDisposable
{
    /// <summary>
    /// Reaches 30 pixels to either side of the chest, far past the 10 that still count as a tap.
    /// </summary>
    private static readonly Vector2 Stroke = new(30, 0);

    private readonly Playtest _app = RoomPlay.WithCoins(100);

    private Vector2 Chest => _app.CentreOf("PuppyChest");

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The limits are 18 frames, or 0.3 s, and 10 pixels. Up to 10 pixels within that time is a
    /// tap; more is a rub at once. After 0.3 s a single pixel is enough for a rub, while a finger
    /// held still does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "tap")]
    [InlineData(17, 0, "tap")]
    [InlineData(18, 0, "")]
    [InlineData(0, 10, "tap")]
    [InlineData(0, 11, "belly-start belly-loop belly-end")]
    [InlineData(18, 1, "belly-start belly-loop belly-end")]
    public void A_short_touch_tickles_and_a_stroke_rubs(int framesHeld, int pixelsMoved, string acts)
    {
        var end = Chest + new Vector2(pixelsMoved, 0);
        _app.Touch(TouchPhase.Began, Chest);
        _app.Wait(framesHeld / 60f);
        if (pixelsMoved > 0)
        {
            _app.Touch(TouchPhase.Moved, end);
        }

        _app.Touch(TouchPhase.Ended, end);
        _app.Wait(3);

        Assert.Equal((acts, false), (string.Join(' ', _app.Acts), _app.Dog.IsBusy));
    }

    [Fact]
    public void A_rub_goes_on_through_short_pauses_and_the_tutorial_hears_of_it_once()
    {
        var signals = new List<string>();
        _app.Get<SignalBus>().Subscribe<TutorialActionScratchStartSignal>(() => signals.Add("start"));
        _app.Get<SignalBus>().Subscribe<TutorialActionScratchEndSignal>(() => signals.Add("end"));
        for (var stroke = 0; stroke < 3; stroke++)
        {
            _app.Drag(Chest - Stroke, Chest + Stroke);
            // A pause of 0.8 s is short enough for the next stroke to continue the same rub.
            _app.Wait(0.8f);
        }

        // Tapped while the rub still runs, so nothing may be bought: the coins stay at 100 and no
        // end has been heard yet.
        _app.Tap("Food0/Buy");
        Assert.Equal(["belly-start", "belly-loop"], _app.Acts);
        _app.UntilFree();
        Assert.Equal(["start", "end"], signals);
        Assert.Equal(100, _app.Progress.GetCoinsCount());
    }

    [Theory]
    [InlineData("over the shop")]
    [InlineData("cancelled")]
    [InlineData("minimised")]
    public void A_rub_ends_however_its_finger_goes(string how)
    {
        _app.Touch(TouchPhase.Began, Chest);
        _app.Touch(TouchPhase.Moved, Chest + Stroke);
        Assert.True(_app.Dog.IsBusy);
        switch (how)
        {
            case "over the shop":
                _app.Touch(TouchPhase.Ended, _app.CentreOf("Shop"));
                break;
            case "cancelled":
                _app.Touch(TouchPhase.Cancelled, Chest);
                break;
            default:
                // No end of the touch is sent here: being minimised has to finish the rub by
                // itself.
                _app.Away(TimeSpan.FromSeconds(5));
                break;
        }

        _app.UntilFree();
    }

    [Fact]
    public void No_touch_interrupts_a_meal_not_even_one_that_began_before_it()
    {
        // Starts as null, which Assert.False rejects, so the test also fails if the signal never
        // comes.
        var wasBusyAtTheEnd = (bool?)null;
        _app.Get<SignalBus>().Subscribe<TutorialActionFeedEndSignal>(() => wasBusyAtTheEnd = _app.Dog.IsBusy);
        // This finger goes down before the meal and is lifted during it, quickly enough to pass
        // for a tickle.
        _app.Touch(TouchPhase.Began, Chest, finger: 2);
        _app.Tap("Food0/Buy");
        _app.Touch(TouchPhase.Ended, Chest, finger: 2);
        _app.Tap(Chest);
        _app.Drag(Chest - Stroke, Chest + Stroke);
        _app.UntilFree();

        Assert.Equal(["eat1"], _app.Acts);
        Assert.False(wasBusyAtTheEnd);
    }

    [Fact]
    public void A_meal_takes_over_from_a_tickle_and_lasts_its_whole_length()
    {
        _app.Tap(Chest);
        _app.Wait(0.2f);
        _app.Tap("Food0/Buy");
        // Long enough for the tickle to have run out, whose end must not free the puppy during its
        // meal.
        _app.Wait(3);

        Assert.Equal(["tap", "eat1"], _app.Acts);
        Assert.True(_app.Dog.IsBusy);
    }

    [Fact]
    public void The_puppy_is_not_touched_through_a_lock_or_a_popup()
    {
        // Taken before the popup opens, so that the drag goes to the same place on the screen.
        var chest = Chest;
        _app.Stage.Pointers.IsLocked = true;
        _app.Tap(chest);
        _app.Stage.Pointers.IsLocked = false;
        _app.Tap("MoreCoins");
        _app.Until("AdsCard");
        _app.Drag(chest - Stroke, chest + Stroke);
        _app.Wait(0.5f);

        Assert.Empty(_app.Acts);
    }

    [Fact]
    public void A_puppy_stopped_in_a_rub_stands_still_until_it_is_let_go()
    {
        _app.Drag(Chest - Stroke, Chest + Stroke);
        _app.Dog.StopAllAnimations();
        // Empties the record, so that any sound in the next 5 s counts as a failure and the later
        // check finds the diaper alone.
        _app.Heard.Clear();
        _app.Wait(5);
        Assert.Equal((0, false), (_app.Heard.Count, _app.Dog.IsBusy));

        // Going back to idle lifts the stop, after which the puppy takes on a new action.
        _app.Dog.PlayIdleAnimation();
        _app.Dog.PlayProductAnimation(new DiapersCategoryData());
        _app.Wait(0.5f);
        Assert.Equal(["diaper"], _app.Acts);
    }
}
