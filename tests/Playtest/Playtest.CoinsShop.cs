using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Playtesting;

public sealed partial class Playtest
{
    /// <summary>Has the scene open its coins shop, and waits for that to come to rest.</summary>
    public void OpenCoinsShop()
    {
        Stage.Scenes.Loaded[^1].Services.GetRequiredService<PetCoinsShopPopupController>().ShowPopup();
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
