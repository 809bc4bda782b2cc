/*
 * Photographs the coins shop through its films and after them, then the ads' banner and debug
 * window, all in one app that starts with 35 coins.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Analytics.Advertising.Mediation;

namespace Plumfeld.Playtesting.Commands;

public sealed partial class Tour
{
    private void CoinsShop()
    {
        using var app = Playtest.InPetRoom(save => save.CoinsCount = 35, _options);
        app.OpenCoinsShop();
        Shot(app, "coins-shop");

        // Counts from 1 up to and including the number of film ids, so the pictures are named
        // film-1, film-2 and so on.
        for (var film = 1; film <= Film.Ids.Count; film++)
        {
            app.Tap("AdsCard/Video");
            Strip(app, $"film-{film}", seconds: 6.4f, frames: 16);
            Shot(app, $"film-{film}");
            app.WatchFilm();
        }

        // One more film after the loop, without pictures of its own: the shots come 0.4 seconds
        // after it and 2 seconds later.
        app.Tap("AdsCard/Video");
        app.WatchFilm();
        app.Wait(0.4f);
        Shot(app, "coins-shop-paying");
        app.Wait(2);
        Shot(app, "coins-shop-locked");
        app.Tap("Close");

        app.Get<ApplovinAdsController>().ShowBanner();
        app.Get<ApplovinAdsController>().ShowAdsDebugWindow();
        app.Wait(1);
        Shot(app, "ads-status-and-banner");
    }
}
