using System.Diagnostics;
using System.Globalization;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// Where the taps go, learnt from a headless app, and how the room is known in the window.
public sealed partial class WindowKills
{
    /// <summary>Where to tap, from a headless app on a copy of the save, and how the settled room looks in the window.</summary>
    private void Learn()
    {
        _learnedOn = Today();
        using (var copy = new TempFolder())
        {
            foreach (var file in Directory.GetFiles(_data, "save*.db*"))
            {
                File.Copy(file, copy[Path.GetFileName(file)]);
            }

            var options = new PlaytestOptions { DataFolder = copy.Path, Window = Window, UtcNow = UtcNow() };
            using var mirror = new Playtest(options).Launch();
            mirror.Until(mirror.Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
            _places = Places.In(mirror);
        }

        using var app = RealApp.Start(_appFolder, Window, _data);
        app.FindWindow();
        RealTime.Pause(Settled);
        var shop = _places.Shop;
        shop.Offset(app.Area.Location);
        _room = RoomLook.Learn(_screen, shop);
        app.Stop();
    }

    private void ReachRoom(RealApp app)
    {
        var begun = Stopwatch.GetTimestamp();
        app.FindWindow();
        while (!_room.IsShownOn(_screen))
        {
            if (Stopwatch.GetElapsedTime(begun) > LongestStart)
            {
                throw new PlaytestException($"The pet room did not show in {LongestStart.TotalSeconds} seconds.");
            }
        }
    }

    /// <summary>The places in the window that the taps go to, and the part of the room that stays as it is.</summary>
    private sealed record Places(Vector2 Food, int Price, Vector2 ItemsTab, Vector2 SkinsTab, Vector2[] Coats, SKRectI Shop)
    {
        // The day's video pays for one of the first three cards of a kind; the other two are bought with coins.
        private const int CardsInTheDraw = 3;

        public static Places In(Playtest mirror)
        {
            var food = Enumerable.Range(0, CardsInTheDraw).Select(card => $"Food{card}/Buy").First(mirror.Shows);
            var (price, foodAt) = (int.Parse(mirror.TextOf(food), CultureInfo.InvariantCulture), mirror.CentreOf(food));
            var (itemsTab, skinsTab, shop) = (mirror.CentreOf("ItemsTab"), mirror.CentreOf("SkinsTab"), mirror.AreaOf("Shop"));
            mirror.Tap("SkinsTab");
            mirror.Wait(1);
            Vector2[] coats = [.. Enumerable.Range(0, 2).Select(coat =>
                mirror.CentreOf(mirror.Shows($"Skin{coat}/Use") ? $"Skin{coat}/Use" : $"Skin{coat}/Used"))];
            return new Places(foodAt, price, itemsTab, skinsTab, coats, shop);
        }
    }
}
