/*
 * Plays a new install through the whole first run, in a 16:9 and a 4:3 window, and checks what it
 * leaves behind. A listener collects analytics lines from before the first puppy is adopted, then
 * the tutorial is followed with game 2 as the choice and the camera popup is answered. The save,
 * the screen and the collected lines are compared at the end.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Lobby.Tutorial;

public sealed class FirstRunTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_fresh_install_is_led_by_taps_alone_from_the_consent_to_the_camera(int width, int height)
    {
        var events = new List<string>();
        using var app = Playtest.InGarden(new PlaytestOptions { Window = new(width, height) });
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.AdoptFirstPuppy("Rex");

        app.FollowTutorialToTheEnd(game: 2);
        app.Until("CameraPermissionPopup");
        app.Wait(0.6f);
        app.Tap("Ok");
        app.Wait(1);

        // The expected coins are worked out from the game's own data, so a changed price or reward
        // does not break the test.
        var (balance, items) = (app.Get<BalanceData>(), app.Get<PetItemsScriptableObject>());
        var coins = balance.InitialCoinsCount - items.FoodItems[0].Price + balance.TutorialPoemFinishedReward
            - items.ToysItems[0].Price;
        var saved = app.Saved!;
        Assert.Equal((true, coins), (saved.TutorialFinished, saved.CoinsCount));
        Assert.False(app.Shows("CameraPermissionPopup") || app.Shows("Highlight"));

        // Each event with the parameters that tell the tutorial and its step; the session's own are left out.
        var tutorial = events.Where(line => line.StartsWith("tutorial")).Select(line => string.Join(' ', line.Split(' ')
            .Where(word => !word.Contains('=') || word.StartsWith("tutorial_id=") || word.StartsWith("step_id=")))).ToList();
        // Order counts here: steps 0 to 16 each give a start and then a completion, which with the
        // two outer lines makes 36.
        Assert.Equal(
            [
                "tutorial/started tutorial_id='Global'",
                .. Enumerable.Range(0, 17).SelectMany(step => (string[])
                [
                    $"tutorial_step/started tutorial_id='Global' step_id='{(TutorialStepsEnum)step}'",
                    $"tutorial_step/completed tutorial_id='Global' step_id='{(TutorialStepsEnum)step}'",
                ]),
                "tutorial/completed tutorial_id='Global'",
            ],
            tutorial);
        // These are the two purchases whose prices are subtracted above, one food and one toy.
        Assert.Equal(2, events.Count(line => line.StartsWith("care_item/bought")));
    }
}
