/*
 * Checks the daily allowance of reward videos, for shop items and for coins. The save begins with
 * two active days, and the app allows two videos for a shop kind and four for coins, which pay 2
 * each. DrawFood offers foods and returns the one drawn, or -1 for none.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Data.Pet;
using static Plumfeld.Data.Pet.PetAnimationsEnum;
using static Plumfeld.Data.Player.CurrencyType;

namespace Plumfeld.Tests.Core.Progress;

public sealed class VideoCounterTests : IDisposable
{
    private readonly ProgressApp _app = new(new() { ActiveDaysCount = 2 });

    private ProgressManager Progress => _app.Progress;

    /// <summary>
    /// With two active days an item that needs 3 is locked, so the second, index 11, is drawn. The
    /// fourth is not considered although it is unlocked, and a draw that found nothing also stands
    /// for the day.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 3, 0 }, 11)]
    [InlineData(new[] { 3, 3, 3, 0 }, -1)]
    public void The_days_item_is_drawn_once_after_the_tutorial_from_the_first_three(int[] daysToUnlock, int drawn)
    {
        Assert.Equal(-1, DrawFood(0));
        Progress.SaveTutorialFinished();

        Assert.Equal(drawn, DrawFood(daysToUnlock));
        Assert.Equal(drawn, DrawFood(0));
    }

    /// <summary>
    /// From 15:00 local, 8 hours end at 23:00 and 10 at 01:00 the next day, though the UTC date has
    /// not turned. Going back 30 hours reaches an earlier date, which brings nothing back.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(10, true)]
    [InlineData(-30, false)]
    public void Used_up_videos_return_only_on_a_later_local_day(int hoursAway, bool areBack)
    {
        Progress.SaveTutorialFinished();
        for (var video = 0; video < ProgressApp.ShopLimit; video++)
        {
            Assert.Equal(10, DrawFood(0));
            Progress.ShowShopItemAds(Eat);
        }

        for (var video = 0; video < 4; video++)
        {
            Assert.True(Progress.IsShowBankCurrencyAds(Coins));
            Progress.ShowBankCurrencyAds(Coins);
        }

        _app.QuitAndStart();
        _app.Away(hoursAway * 60);

        Assert.Equal((areBack ? 10 : -1, areBack), (DrawFood(0), Progress.IsShowBankCurrencyAds(Coins)));
        Assert.Equal(8, Progress.GetCoinsCount());
    }

    [Fact]
    public void Asking_for_a_kind_that_has_no_counter_resets_the_day()
    {
        Progress.SaveTutorialFinished();
        Progress.SetAdsShopItems(Idle, []);
        Progress.ShowShopItemAds(Idle);
        Assert.Equal(10, DrawFood(0));

        // The tuple is evaluated from the left: asking for Idle clears the food drawn just before,
        // so Eat has none either.
        Assert.Equal((-1, -1), (Progress.GetAdsShopItem(Idle), Progress.GetAdsShopItem(Eat)));
    }

    [Fact]
    public void Without_a_card_no_video_is_offered_but_one_that_was_watched_still_pays()
    {
        _app.CoinsCard = null;
        // With no card to set the reward, the video pays 5.
        Progress.ShowBankCurrencyAds(Coins);
        Assert.Equal((false, 5), (Progress.IsShowBankCurrencyAds(Coins), _app.Saved!.CoinsCount));
    }

    public void Dispose() => _app.Dispose();

    /// <summary>The foods' indexes run from 10, so that an index cannot pass for a position.</summary>
    private int DrawFood(params int[] daysToUnlock)
    {
        Progress.SetAdsShopItems(
            Eat, daysToUnlock.Select((days, i) => new FoodCategoryData { Index = 10 + i, DaysToUnlock = days }));
        return Progress.GetAdsShopItem(Eat);
    }
}
