using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Input;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Playtesting.Commands;

// The puppy's room at its chores: messes wiped one after another, the puppy asleep in its bed, and the coins shop.
public static partial class Bench
{
    private const int FramesAWipe = 90;
    private const int FramesAShop = 150;

    private static void RoomChores(BenchSheet output)
    {
        Scene(output, "cleanup", () => Playtest.InPetRoom(save => save.ActivePoops = 15), (app, frame) =>
        {
            if (frame % FramesAWipe < 2 && app.InScene<MuffpupCleanupGame>().Poops is [var mess, ..])
            {
                var phase = frame % FramesAWipe == 0 ? TouchPhase.Began : TouchPhase.Ended;
                app.Stage.Pointers.Report(1, phase, app.CentreOf(mess));
            }
        });
        Scene(output, "sleep", () => Asleep(), (_, _) => { });
        Scene(output, "coins-shop", () => Playtest.InPetRoom(), (app, frame) =>
        {
            if (frame % FramesAShop == 0)
            {
                app.InScene<PetCoinsShopPopupController>().ShowPopup();
            }
            else if (frame % FramesAShop == FramesAShop * 2 / 3)
            {
                app.Get<PopupManager>().GetCurrentPopupView?.Close();
            }
        });
    }

    /// <summary>The puppy put to bed from the shop, its night fallen and its timer running.</summary>
    private static Playtest Asleep()
    {
        // No film stands in for a card of the shop today, so the first bed is for sale.
        var app = Playtest.InPetRoom(save =>
        {
            (save.CoinsCount, save.StartAdsTimer) = (500, new PlaytestOptions().UtcNow);
            save.AdsShopItems = Enum.GetValues<PetAnimationsEnum>().ToDictionary(
                kind => kind, _ => new AdsShopItemData { AdsShopItemIndex = ProgressManager.NoAdsItem });
        });
        app.TapInShop("Bed1/Buy");
        app.Until("WakeForCoins");
        app.Wait(4);
        return app;
    }
}
