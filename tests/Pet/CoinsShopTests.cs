/*
 * Drives the coins shop popup in a running app and checks what a rewarded film pays, when the
 * day's films run out and what appears when no film can be had. A test launches its own app,
 * arranges the save or the host, taps controls by name and then compares the text on screen with
 * the saved progress.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Player;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics.Advertising;

namespace Plumfeld.Tests.Pet;

public sealed class CoinsShopTests
{
    private const string Total = "PetCoinsShopPopup/Count";

    [Fact]
    public void A_film_pays_only_when_it_is_watched_to_its_end()
    {
        using var app = Playtest.InPetRoom(save => save.CoinsCount = 5);
        app.OpenCoinsShop();
        app.Tap("AdsCard/Video");
        app.WatchFilm();
        app.Wait(0.6f);
        Assert.Equal((15, "15"), (app.Saved!.CoinsCount, app.TextOf(Total)));

        app.Tap("AdsCard/Video");
        // This second film is closed early. The controls are locked while it runs and must be free
        // again afterwards, with the coins still at 15 and the film count at 1.
        app.Wait(6.5f);
        Assert.True(app.Get<PopupManager>().LockControls);
        app.Tap("CloseFilm");
        app.Wait(2);
        Assert.Equal((15, 1), (app.Saved.CoinsCount, app.Saved.CountShowAdsCurrency[CurrencyType.Coins]));
        Assert.False(app.Shows("Film") || app.Get<PopupManager>().LockControls);
    }

    [Fact]
    public void The_last_film_of_the_day_locks_the_card_until_the_next_day_even_after_a_kill()
    {
        using var app = Playtest.InPetRoom(save => save.CoinsCount = 0);
        // Three films are counted without being shown, so the one watched below is the fourth. At
        // 10 coins a film that gives the 40 expected after the restart.
        for (var film = 0; film < 3; film++)
        {
            app.Get<ProgressManager>().ShowBankCurrencyAds(CurrencyType.Coins);
        }

        app.OpenCoinsShop();
        app.Tap("AdsCard/Video");
        app.WatchFilm();
        Assert.True(app.Shows("AdsCard/Locked"));

        app.Kill();
        // A film has to be ready before the card is tapped, or its absence could explain why none
        // starts.
        app.Launch().Until(() => app.Get<ApplovinAdsController>().IsRewardVideoAvailable(), "a film");
        app.Until(() => !app.IsLoading, "the room");
        app.OpenCoinsShop();
        app.Tap("AdsCard");
        app.Wait(1);
        Assert.Equal(("40", true, false), (app.TextOf(Total), app.Shows("AdsCard/Locked"), app.Shows("Film")));

        app.Tap("Close");
        app.Wait(1);
        app.Host.Clock.UtcNow += TimeSpan.FromDays(1);
        app.OpenCoinsShop();
        Assert.False(app.Shows("AdsCard/Locked"));
        app.Tap("AdsCard");
        app.Until("Film");
    }

    [Theory]
    [InlineData(false, "loc_check_internet_connection_popup_text")]
    [InlineData(true, "loc_no_ads_description")]
    public void Without_a_film_a_message_takes_the_place_of_the_shop_and_leaves_all_in_order(bool online, string term)
    {
        using var app = ScriptedMediation.Launch(out _);
        var progress = app.Get<ProgressManager>();
        var coins = progress.GetCoinsCount();
        progress.SetGameState(GameState.care);
        app.Host.IsNetworkAvailable = online;
        app.OpenCoinsShop();
        // The second opening must not turn offers into the state to return to: care is still
        // expected once the message has replaced the shop.
        app.OpenCoinsShop();
        Assert.Equal(GameState.offers, progress.GameState);

        app.Tap("AdsCard/Video");
        app.Wait(1);
        Assert.Equal(app.Stage.Localization.Translate(term), app.TextOf("InfoPopup/Text"));
        Assert.Equal((coins, GameState.care), (progress.GetCoinsCount(), progress.GameState));

        app.Tap("Ok");
        app.Wait(1);
        Assert.Empty(app.Get<PopupManager>().Windows);
        progress.AddCoins(7);
        app.OpenCoinsShop();
        Assert.Equal($"{coins + 7}", app.TextOf(Total));
    }
}
