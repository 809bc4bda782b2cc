/*
 * Runs the pet's care through a ProgressApp and checks what time does to it: happiness fades,
 * messes gather, and active days add up. A test seeds a save, moves the stepped clock or restarts
 * the app, and reads the result from the manager or the file. Levels and skins are checked the
 * same way.
 */
namespace Plumfeld.Tests.Core.Progress;

public sealed class PetCareTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A full hour costs 0.05, so 119 minutes take 2.3 to 2.25 and 59 cost nothing. A given loss
    /// replaces the hourly fade: 0.2 after ten hours leaves 2.1. Neither goes below the whole
    /// level.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 59, 0, 2.3f)]
    [InlineData(2.3f, 119, 0, 2.25f)]
    [InlineData(2.8f, 600, 0, 2.3f)]
    [InlineData(2.3f, -600, 0, 2.3f)]
    [InlineData(2.3f, 600, 0.2f, 2.1f)]
    [InlineData(2.3f, 0, 0.7f, 2)]
    [InlineData(1, 600, 0, 1)]
    public void Happiness_fades_by_the_hour_but_keeps_its_level(float before, int minutes, float loss, float after)
    {
        using var app = new ProgressApp(new() { HappyBarProgress = before - 0.25f });
        app.Progress.AddHappyBarProgress(25);
        app.QuitAndStart(minutes);

        app.Progress.DecreaseHappyBarProgress(loss);

        Assert.Equal(after, app.Progress.GetTotalHappyBarProgress(), Tolerance);
        Assert.Equal(0, app.Progress.CheckDecreaseHappyBarProgress());
    }

    [Fact]
    public void Whole_levels_are_consumed_once()
    {
        using var app = new ProgressApp(new() { HappyBarProgress = 2.5f });
        Assert.Equal((2, 0), (app.Progress.ConsumeLevel(), app.Progress.ConsumeLevel()));
        app.QuitAndStart();
        Assert.Equal((0.5f, 3), (app.Saved!.HappyBarProgress, app.Saved.HappyBarLevel));
    }

    /// <summary>
    /// A mess needs more than 30 minutes. The check that finds one restarts the wait, so 59 and
    /// then 29 give one; a check that finds none does not, so 20 and 20 also give one.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, 0)]
    [InlineData(0, 30.02, 0, 1)]
    [InlineData(0, 59, 29, 1)]
    [InlineData(0, 20, 20, 1)]
    [InlineData(12, 600, 0, 15)]
    [InlineData(2, -600, 0, 2)]
    public void A_mess_appears_each_half_hour_up_to_15(int before, double minutes, int moreMinutes, int after)
    {
        using var app = new ProgressApp(new() { ActivePoops = before });
        app.Progress.GetCurrentPoopsCount();
        app.Pass(minutes);
        app.Progress.GetCurrentPoopsCount();
        app.Pass(moreMinutes);

        Assert.Equal((after, after), (app.Progress.GetCurrentPoopsCount(), app.Saved!.ActivePoops));
    }

    [Fact]
    public void The_time_spent_in_the_tutorial_leaves_no_mess()
    {
        using var app = new ProgressApp();
        app.Progress.GetCurrentPoopsCount();
        app.Pass(120);
        app.Progress.SaveTutorialFinished();
        Assert.Equal(0, app.Progress.GetCurrentPoopsCount());
    }

    [Fact]
    public void Active_days_turn_at_local_midnight_and_days_away_do_not_count()
    {
        using var app = new ProgressApp();
        int[] hoursLater = [0, 8, 2, 100];
        // Select is lazy, so the restarts run inside ToList. Local times are 15:00, 23:00, 01:00
        // and, four days on, 05:00; by UTC the first three would share a day.
        var counts = hoursLater.Select(hours =>
        {
            app.QuitAndStart(hours * 60);
            app.Progress.UpdateActiveDays();
            return app.Progress.GetPlayedDaysCount();
        });

        Assert.Equal([1, 1, 2, 3], counts.ToList());
    }

    [Fact]
    public void The_chosen_skin_is_worn_and_owned_and_others_are_granted_by_ids_from_1()
    {
        using var app = new ProgressApp(new() { PetSkinIndex = 2 });
        // Id 1 is index 0. Id 3 is index 2, already owned as the chosen skin, and the repeated 1
        // adds nothing.
        app.Progress.PurchaseSkins([1, 3, 1]);

        Assert.Equal(2, app.Progress.GetPetSkinIndex());
        Assert.Equal([2, 0], app.Progress.GetPurchasedSkinsList());
    }
}
