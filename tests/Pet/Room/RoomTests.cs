/*
 * Tests the pet room as a whole: skins, the ways out to the lobby, the reported events and a
 * layout that holds at several window sizes. Tests launch into the room or the tutorial with a
 * prepared save, and the layout tests compare the bounds of named controls or tap what should be
 * within reach. Some start with a sleep end an hour past noon in the save, which opens the room
 * with the puppy already asleep.
 */
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Audio;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Room;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using SkiaSharp;
using static Plumfeld.Data.Tutorial.TutorialStepsEnum;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Pet.Room;

public sealed class RoomTests
{
    [Fact]
    public void A_skin_is_put_on_and_kept_while_a_locked_one_only_explains_itself()
    {
        using var app = Playtest.InPetRoom(save => save.PurchasedSkinsList = [6]);
        app.Tap("SkinsTab");
        app.Wait(0.5f);
        Assert.False(app.Shows("Food0"));
        app.TapInShop("Skin6/Use");
        app.Wait(0.5f);
        Assert.True(app.Shows("Skin6/Used"));
        // The number at the end of the sprite name tells which skin the figure wears.
        Assert.EndsWith("-6", Coat(app));

        app.TapInShop("Skin7/Locked");
        app.Until(InfoPopupView.Address);
        app.Reopen(killed: true);
        Assert.EndsWith("-6", Coat(app));
    }

    /// <summary>
    /// Back and Games lead to the same tab; the other two have their own.
    /// </summary>
    [Theory]
    [InlineData("Back", SelectedMode.Games)]
    [InlineData("Books", SelectedMode.PoemsLibrary)]
    [InlineData("Games", SelectedMode.Games)]
    [InlineData("Paint", SelectedMode.Printables)]
    public void Leaving_opens_the_chosen_tab_of_the_lobby_and_ends_the_snoring(string button, SelectedMode tab)
    {
        using var app = Playtest.InPetRoom(
            save => save.SleepTimerDateTime = TestStage.Noon.AddHours(1));
        app.Wait(1);
        Assert.Contains("sleep-loop", app.Acts);
        app.Tap(button);
        app.Until(SceneNames.MainMenu);

        Assert.Equal(tab, app.Get<PoemSceneParametersScriptableObject>().SelectedMode);
        // Leaving must also save the time of the last activity, which lies between the start and
        // now.
        Assert.InRange(app.Saved!.LastPetGameActivityDateTime, TestStage.Noon, app.Host.Clock.UtcNow);
        var samples = new Vector2[44100];
        // The lobby has its own music: nothing else may be heard.
        app.Get<AudioSource>().Stop();
        // With the music stopped, a snore still looping would leave samples other than zero in the
        // mix.
        app.Stage.Mixer.Mix(samples);
        Assert.DoesNotContain(samples, sample => sample != Vector2.Zero);
    }

    [Fact]
    public void Purchases_the_coins_shop_and_leaving_are_reported()
    {
        // Pays for Food0 once. The second tap on it finds no coins and opens the coins shop, which
        // gives the second event.
        using var app = RoomPlay.WithCoins(50);
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.Tap("Food0/Buy");
        app.UntilFree();
        app.Tap("Food0/Buy");
        app.Wait(1);
        app.Tap("Close");
        app.Wait(1);
        app.Tap("Books");

        // Compares only the name before the first space of each line, and so the order of the
        // events too.
        Assert.Equal(["care_item/bought", "shop/clicked", "poems/opened"], events.Select(line => line.Split(' ')[0]));
        Assert.Contains("section_type='Eat'", events[0]);
    }

    [Fact]
    public void Without_a_lobby_no_button_leads_there()
    {
        using var app = Playtest.InPetRoom(options: new() { Rebind = Playtest.RemoveLobby });

        Assert.False(app.Shows("Back") || app.Shows("Books"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void After_a_resize_nothing_covers_another_control_or_the_sleeping_puppy(int width, int height)
    {
        using var app = Playtest.InPetRoom(
            save => save.SleepTimerDateTime = TestStage.Noon.AddHours(1));
        app.Host.Display.Size = new SKSizeI(width, height);
        app.Wait(1);

        string[] names = ["Back", "Books", "Games", "Paint", "Happiness", "Coins", "Shop", "SleepPopup", "PuppyChest"];
        var areas = names.Select(name => app.Find(name)!.WorldBounds).ToList();
        // An area overlaps itself, so exactly one match means that it meets no other. The overlap
        // has to be positive in both directions: areas that merely touch along an edge pass.
        Assert.All(areas, area => Assert.Single(areas, other =>
            Vector2.Min(area.Max, other.Max) - Vector2.Max(area.Min, other.Min) is { X: > 0, Y: > 0 }));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_floor_has_room_for_ten_messes_that_can_all_be_tapped(int width, int height)
    {
        using var app = Playtest.InPetRoom(
            save => save.ActivePoops = 10, new() { Window = new(width, height) });
        app.Wait(1);
        // Loops over a copy, since cleaning may change the list of messes.
        foreach (var mess in app.InScene<MuffpupCleanupGame>().Poops.ToList())
        {
            app.Tap(app.CentreOf(mess));
            app.Wait(0.3f);
        }

        // Ten sounds for ten taps show that no mess hides another, and the empty Acts that no tap
        // landed on the puppy instead.
        Assert.Equal(10, app.Heard.Count(id => id == "hidden_wrong_sound"));
        Assert.Empty(app.Acts);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 822)]
    public void The_first_greeting_stands_below_the_top_bar_and_clear_of_the_puppy_as_it_moves(int width, int height)
    {
        using var app = Playtest.InTutorial(Tutorial_Step1_Hello, options: new() { Window = new(width, height) });
        app.Until("Tooltip");
        var figure = app.InScene<PuppyStage>().Figure;
        // Eight looks 0.4 s apart follow the puppy through 3.2 s of movement.
        for (var look = 0; look < 8; look++)
        {
            app.Wait(0.4f);
            var bubble = app.Find("Tooltip")!.WorldBounds;
            // Y grows upwards, so the top of the bubble is its Max and the bottom of the bar its
            // Min.
            Assert.True(bubble.Max.Y <= app.InScene<HappyBarView>().WorldBounds.Min.Y, "under the bar");
            // Lays a grid of 21 by 6 points over the bubble, edges included. Point 47 is column 5
            // in row 2, at 0.25 of the width and 0.4 of the height.
            var touched = Enumerable.Range(0, 21 * 6)
                .Select(i => bubble.Min + bubble.Size * new Vector2(i % 21 / 20f, i / 21 / 5f))
                .Where(figure.IsHit);
            Assert.Empty(touched);
        }
    }

    /// <summary>
    /// Gives null while the figure wears no material, in which case the EndsWith checks fail.
    /// </summary>
    private static string? Coat(Playtest app) => app.InScene<PuppyStage>().Figure.Material?.Sprites[0].Name;
}
