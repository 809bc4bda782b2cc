/*
 * Tests the cleaning game: how messes appear, are cleared by tap or wipe, cost hearts and fit the
 * floor. The constructor loads a scene that holds only the game and gives it a size; most tests
 * then call Start, which stores a number of messes and lets the game place them. Results are read
 * from three sides that have to agree: the game's list of messes, the saved progress and the
 * hearts.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet;

/// <summary>Plays the game on a bare floor, away from the room's other sources of happiness.</summary>
public sealed class CleanupTests : IDisposable
{
    private const string Floor = "Floor";

    /// <summary>
    /// The happiness and its time stamp are set together so that the tests start from a known
    /// amount.
    /// </summary>
    private readonly Playtest _app = Playtest.InPetRoom(
        save => (save.HappyBarProgress, save.HappyBarLastUpdateDateTime) = (1.5f, TestStage.Noon),
        new PlaytestOptions { Rebind = services => services.AddScene(Floor).With<MuffpupCleanupGame>() });

    private readonly MuffpupCleanupGame _game;

    public CleanupTests()
    {
        _ = _app.Stage.Scenes.Load(Floor);
        _app.Until(Floor);
        // The size decides how many messes find room, and the step lets it take effect before a
        // test begins.
        _game = (MuffpupCleanupGame)_app.Find("Cleanup")!.Sized(1450, 430);
        _app.Step();
    }

    private ProgressManager Progress => _app.Get<ProgressManager>();

    private ProgressData Saved => _app.Saved!;

    /// <summary>
    /// Hearts are hundredths of the bar, rounded so that float errors don't upset exact
    /// comparisons.
    /// </summary>
    private int Hearts => (int)MathF.Round(Progress.GetTotalHappyBarProgress() * 100);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Ten_messes_lie_apart_and_each_tap_clears_one_for_hearts_until_the_signal()
    {
        var (signals, cleared) = (_app.Get<SignalBus>(), 0);
        signals.Subscribe<TutorialActionAllPoopsClearedEndSignal>(() => cleared++);
        signals.Fire<TutorialActionCreatePoopsSignal>();
        _app.Wait(1);

        var messes = _game.Poops.ToList();
        // The tutorial's ten messes are not in the save yet; the stored count first appears, as 9,
        // after the first tap.
        Assert.Equal((10, 0), (messes.Count, Saved.ActivePoops));
        var places = messes.ConvertAll(mess => mess.WorldPosition);
        // Each place finds itself in the search, so a single hit means that no other mess lies
        // within 199.
        Assert.All(places, place => Assert.Single(places, near => Vector2.Distance(near, place) < 199));
        // Siblings are ordered from the highest Y to the lowest.
        Assert.Equal(messes.OrderByDescending(mess => mess.WorldPosition.Y), messes[0].Parent!.Children);

        for (var left = 9; left >= 0; left--)
        {
            var before = Hearts;
            // Clearing removes a mess from the list, so index 0 is a new one each time.
            _app.Tap(_app.CentreOf(_game.Poops[0]));
            _app.Wait(0.3f);
            Assert.Equal((left, left == 0 ? 1 : 0), (Saved.ActivePoops, cleared));
            Assert.InRange(Hearts - before, 3, 5);
        }

        Assert.Equal(10, _app.Heard.Count(sound => sound == "hidden_wrong_sound"));
        Assert.False(_app.Shows("Mess"));
    }

    [Theory]
    [InlineData("floor", 0)]
    [InlineData("button", 3)]
    [InlineData("cover", 3)]
    public void A_wipe_clears_what_it_crosses_unless_the_finger_is_busy_or_the_floor_covered(string from, int left)
    {
        Start(stored: 3);
        // The wipe starts in the top left corner and then crosses each mess. The button lies under
        // that starting point, so the finger belongs to it for the whole drag; the cover catches
        // the finger everywhere.
        Vector2[] path = [new(20, 20), .. _game.Poops.Select(_app.CentreOf)];
        _game.Parent!.Add(from switch
        {
            "button" => new Button().Sized(100).At(Anchor.TopLeft),
            "cover" => new Node { CatchesTaps = true }.Fill(),
            _ => new Node(),
        });

        _app.Drag(path);
        Assert.Equal((left, left), (_game.Poops.Count, Saved.ActivePoops));
    }

    /// <summary>
    /// 95 minutes hold three full half hours, and with the 2 stored that makes 5. 600 minutes would
    /// give 22 but stop at 15. A clock set back adds nothing.
    /// </summary>
    [Theory]
    [InlineData(95, 5)]
    [InlineData(600, 15)]
    [InlineData(-600, 2)]
    public void Messes_pile_up_by_the_half_hour_and_a_second_start_doubles_nothing(int minutesAway, int due)
    {
        // A large floor, so that lack of room doesn't limit the 15.
        _game.Sized(2400, 1200);
        Progress.GetCurrentPoopsCount();
        _app.Away(TimeSpan.FromMinutes(minutesAway));
        Start(stored: 2);
        _game.StartMiniGame();

        var before = Hearts;
        _app.Wait(61);
        // About a minute costs 8 hearts whether 2, 5 or 15 messes lie there.
        Assert.Equal((due, due, before - 8), (_game.Poops.Count, Saved.ActivePoops, Hearts));
    }

    [Fact]
    public void A_clean_floor_drains_nothing_and_purchases_bring_the_next_mess_closer()
    {
        Start(stored: 0);
        var before = Hearts;
        _app.Wait(175);
        Assert.Equal((0, before), (_game.Poops.Count, Hearts));

        // 175 seconds alone brought no mess; after two purchases 5 more are enough for one.
        _game.PetActionPurchased();
        _game.PetActionPurchased();
        _app.Wait(5);
        Assert.Equal((1, 1), (_game.Poops.Count, Saved.ActivePoops));
    }

    [Fact]
    public void Messes_follow_a_shrinking_floor_and_a_new_skin_removes_those_without_room()
    {
        Start(stored: 8);
        _game.Sized(500, 100);
        Assert.All(_game.Poops, mess => Assert.True(_game.WorldBounds.Contains(mess.WorldPosition)));

        Progress.SetCurrentSkin(6);
        _app.Wait(1);
        // The small floor has room for only a few messes of the new skin, but at least one must
        // stay.
        Assert.InRange(_game.Poops.Count, 1, 3);
        // Removed messes must leave the screen as well as the list.
        Assert.Equal(_game.Poops.Count, _app.Visible().OfType<PoopView>().Count());
        Assert.All(_game.Poops, mess => Assert.Equal("mess-6", mess.PoopImage.Sprite?.Name));
    }

    [Fact]
    public void Messes_keep_off_the_puppy_until_the_rest_of_the_floor_is_full()
    {
        // The right half of the floor stands for the puppy.
        bool IsOnPuppy(Vector2 point) => point.X > _game.WorldBounds.Centre.X;
        _game.KeepClearOf(IsOnPuppy);
        Start(stored: 12);
        Assert.Equal(12, _game.Poops.Count);
        // Only the first five must keep clear; later ones may go on the puppy once the left half
        // is full, since all 12 have to be placed.
        Assert.DoesNotContain(_game.Poops.Take(5), mess => IsOnPuppy(mess.WorldPosition));
    }

    private void Start(int stored)
    {
        // The count has to be stored before the game starts, because the game takes its messes
        // from it.
        Progress.UpdatedPoopsCount(stored);
        _game.StartMiniGame();
        _app.Wait(1);
    }
}
