/*
 * Tests the care shop in the pet room: buying with coins, being too poor, unlocking by days and
 * getting an item for a film. The tests tap the cards by name and read the result from the save,
 * the hearts and the puppy's sounds. Kills and restarts in between show what was already stored at
 * that moment. Card and FilmCards at the end find a card's text and the cards that offer a film.
 */
using Plumfeld.Core.Popups.Info;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Shop;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Room;

public sealed class CareShopTests
{
    [Theory]
    [InlineData("Food0", 50, 25, "eat1")]
    [InlineData("Food2", 10, 6, "eat3")]
    [InlineData("Toy1", 20, 12, "play2")]
    [InlineData("Diaper1", 20, 12, "diaper")]
    public void An_item_is_paid_once_acted_out_and_kept_through_a_kill(string card, int price, int hearts, string act)
    {
        // Enough for two purchases, so that a wrongly accepted second tap would show in the coins.
        using var app = RoomPlay.WithCoins(2 * price);
        app.TapInShop($"{card}/Buy");
        app.Tap($"{card}/Buy");
        Assert.False(app.Find($"{card}/Buy")!.Interactable);
        // Price and hearts are saved as the action starts, not when it ends. 25 hearts give a bar
        // of 1.25.
        Assert.Equal((price, 1 + hearts / 100f), (app.Saved!.CoinsCount, app.Saved.HappyBarProgress));

        app.UntilFree();
        Assert.Equal([act], app.Acts);
        Assert.Equal(($"{price}", 1), (app.TextOf("Coins"), app.Progress.FinishedPetAnimationCounter));

        app.Tap($"{card}/Buy");
        // The kill comes while the second item is being acted out; its price and hearts must both
        // survive, for Food0 50 hearts in all.
        app.Reopen(killed: true);
        Assert.Equal(("0", 2 * hearts), (app.TextOf("Coins"), app.Hearts));
    }

    [Theory]
    [InlineData("Food0/Buy")]
    [InlineData("MoreCoins")]
    public void Too_few_coins_and_the_plus_lead_to_the_coins_shop(string control)
    {
        // One coin short of the 50 that Food0 costs.
        using var app = RoomPlay.WithCoins(49);
        app.Tap(control);
        app.Until("AdsCard");

        Assert.Equal((49, 0, false), (app.Progress.GetCoinsCount(), app.Hearts, app.Dog.IsBusy));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void A_double_tap_on_a_card_that_is_too_dear_just_opens_the_coins_shop(float pause)
    {
        using var app = RoomPlay.WithCoins(0);
        // The place is remembered because the popup may cover it by the second tap, which must not
        // then start a film on the card that opens there.
        var card = app.CentreOf("Food0/Buy");

        app.Tap(card);
        app.Wait(pause);
        app.Tap(card);
        app.Wait(1);

        Assert.Equal((true, false), (app.Shows("AdsCard"), app.Shows("Film")));
    }

    [Fact]
    public void A_hundred_hearts_in_small_gifts_make_a_whole_level()
    {
        using var app = RoomPlay.WithCoins(0);

        // Twenty gifts of 0.05 have to reach level 2 exactly; the sum must not fall short through
        // rounding.
        for (var gift = 0; gift < 20; gift++)
        {
            app.Progress.AddHappyBarProgress(5);
        }

        app.Wait(3);
        Assert.Equal(2, app.Progress.GetHappyBarLevel());
    }

    [Fact]
    public void Items_unlock_by_the_days_on_which_the_room_was_seen_even_if_it_was_only_minimised()
    {
        using var app = RoomPlay.WithCoins(100);
        Assert.Equal(("1 day", "2 days"), (Card(app, "Food3/Locked"), Card(app, "Food4/Locked")));
        app.Tap("Food4/Locked");
        app.Until(InfoPopupView.Address);
        app.Wait(1);
        app.Tap("Ok");
        app.Wait(1);

        // Nine days away count as one day, because the room is seen again just once: Food4 goes
        // from 2 days to 1 and stays locked.
        app.Away(TimeSpan.FromDays(9));
        Assert.Equal(("60", "1 day"), (Card(app, "Food3/Buy"), Card(app, "Food4/Locked")));
        app.Tap("SkinsTab");
        app.Wait(0.5f);
        Assert.Equal("1 day", Card(app, "Skin5/Locked"));

        app.Reopen(killed: false, minutesLater: 24 * 60);
        Assert.Equal("30", Card(app, "Food4/Buy"));
    }

    [Fact]
    public void One_item_of_each_kind_a_day_is_given_for_a_film_watched_to_its_end()
    {
        // Films are only offered after the tutorial.
        using var app = RoomPlay.WithCoins(0, save => (save.TutorialFinished, save.AdsShopItems) = (false, null));
        Assert.Empty(FilmCards(app));
        app.Get<DebugOptions>().All.Single(option => option.Name == "Skip Tutorial").Action();
        // One card each for food, toys, diapers and beds.
        Assert.Equal(4, FilmCards(app).Count);
        // The card's own text form serves as its address in the taps below, and the first card
        // found is taken to be the food.
        var food = FilmCards(app)[0];

        app.Wait(1);
        app.TapInShop($"{food}/Video");
        app.Until("CloseFilm");
        app.Wait(1);
        app.Tap("CloseFilm");
        app.Wait(1);
        Assert.Equal((0, false), (app.Hearts, app.Stage.Pointers.IsLocked));

        app.Wait(2);
        app.Tap($"{food}/Video");
        app.WatchFilm();
        // The film has been used up, so the card offers its price in place of the video.
        Assert.True(app.Dog.IsBusy && app.Shows($"{food}/Buy"));

        app.Reopen(killed: true);
        Assert.Equal((3, food.ShopItemData.Hearts), (FilmCards(app).Count, app.Hearts));
        app.Away(TimeSpan.FromDays(1));
        Assert.Equal(4, FilmCards(app).Count);
    }

    [Fact]
    public void A_film_that_cannot_start_gives_nothing_and_leaves_the_room_usable()
    {
        using var app = Playtest.InPetRoom();
        app.Host.IsNetworkAvailable = false;
        app.TapInShop($"{FilmCards(app)[0]}/Video");
        app.Until(InfoPopupView.Address);

        // The film that failed to start is not used up: four cards still offer one.
        Assert.Equal((0, false, 4), (app.Hearts, app.Stage.Pointers.IsLocked, FilmCards(app).Count));
    }

    private static string Card(Playtest app, string button)
    {
        // Scrolls first, so that the card is in view when its text is read.
        app.ScrollShopTo(button);
        return app.TextOf(button);
    }

    private static List<ShopProductView> FilmCards(Playtest app) =>
        [.. Cards(app.Stage.Canvas).Where(card => card.Children.Any(part => part is { Name: "Video", Active: true }))];

    /// <summary>
    /// Walks the tree depth first and stops at a card, so the cards come in tree order and their
    /// inner nodes are not searched.
    /// </summary>
    private static IEnumerable<ShopProductView> Cards(Node node) =>
        node is ShopProductView card ? [card] : node.Children.SelectMany(Cards);
}
