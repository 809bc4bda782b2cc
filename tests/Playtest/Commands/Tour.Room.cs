/*
 * Takes the puppy's room from a prepared save. Room buys a toy and then a bed in one app, so the
 * 245 coins have to last for both, and it wakes the puppy before it visits the other shop pages.
 * Messes opens a second room with seven messes and wipes the first.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;

namespace Plumfeld.Playtesting.Commands;

// The puppy's room: its shop, its care and its night.
public sealed partial class Tour
{
    private void Room()
    {
        using var app = Playtest.InPetRoom(
            save =>
            {
                (save.CoinsCount, save.HappyBarProgress, save.CurrentHappyBarProgress) = (245, 3.6f, 3.6f);
                // Both stamps are the options' own time, so the save holds no gap before that
                // moment.
                save.HappyBarLastUpdateDateTime = save.StartAdsTimer = _options.UtcNow;
                // Every kind of animation needs an entry: Eat gets index 2 and the others 0.
                save.AdsShopItems = Enum.GetValues<PetAnimationsEnum>().ToDictionary(
                    kind => kind,
                    kind => new AdsShopItemData { AdsShopItemIndex = kind == PetAnimationsEnum.Eat ? 2 : 0 });
            },
            _options);
        app.Wait(1);
        Shot(app, "room");

        app.TapInShop("Toy1/Buy");
        Strip(app, "room-hearts", seconds: 2);
        Shot(app, "room-playing");
        // The game's length is not assumed; the shop is used again only when the puppy is no
        // longer busy.
        app.Until(() => !app.InScene<DogController>().IsBusy, "the end of the game");
        app.ScrollShopTo("Diaper2/Locked");
        Shot(app, "room-diapers");

        app.TapInShop("Bed1/Buy");
        Strip(app, "room-nightfall", seconds: 3.2f);
        Shot(app, "room-asleep");
        app.Tap("WakeForCoins");
        app.Wait(3);

        foreach (var page in (string[])["Skins", "Shower"])
        {
            app.Tap($"{page}Tab");
            app.Wait(0.5f);
            Shot(app, $"room-{page.ToLowerInvariant()}");
        }
    }

    private void Messes()
    {
        using var app = Playtest.InPetRoom(save => save.ActivePoops = 7, _options);
        app.Wait(1);
        Shot(app, "room-messes");
        app.Tap(app.CentreOf(app.InScene<MuffpupCleanupGame>().Poops[0]));
        Strip(app, "room-wiping", seconds: 0.8f);
    }
}
