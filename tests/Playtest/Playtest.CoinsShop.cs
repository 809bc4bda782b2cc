using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Playtesting;

public sealed partial class Playtest
{
    /// <summary>Has the scene open its coins shop, and waits for that to come to rest.</summary>
    public void OpenCoinsShop()
    {
        InScene<PetCoinsShopPopupController>().ShowPopup();
        Until(PetCoinsShopView.Address);
        Wait(1);
    }

    /// <summary>Waits for a film to come up, and for it to go again.</summary>
    public void WatchFilm()
    {
        Until("Film");
        Until(() => !Shows("Film"), "the end of the film");
        Step();
    }
}
