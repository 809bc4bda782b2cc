/*
 * Tests how the happiness bar catches up with the saved total, level by level with hearts, and how
 * it sinks over time away. InRoom sets the total and the value last shown apart, and a gap between
 * them is what the bar has to climb.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Room;

public sealed class HappinessTests
{
    [Fact]
    public void What_was_gained_while_away_climbs_a_level_a_second_with_a_flight_of_hearts_each()
    {
        using var app = InRoom(total: 3.4f, shown: 1.2f);
        var levels = new List<string>();
        for (var second = 0; second < 4; second++)
        {
            levels.Add(app.TextOf("Level"));
            app.Wait(1);
        }

        Assert.Equal(["1", "2", "3", "3"], levels);
        Assert.Equal(0.4f, Fill(app), 0.001f);
        // From 1.2 to 3.4 the bar makes three climbs, to 2, to 3 and to 3.4, with five hearts
        // each.
        Assert.Equal(15, app.Heard.Count(id => id == "sfx-heart"));
        Assert.False(app.Shows("FlyingHeart"));
    }

    [Fact]
    public void Gains_in_quick_succession_count_a_level_once()
    {
        using var app = InRoom(total: 1.9f, shown: 1.9f);
        for (var gain = 0; gain < 3; gain++)
        {
            // Three gains of 0.15 lift 1.9 to 2.35, so level 2 is crossed once although the gains
            // overlap.
            app.Progress.AddHappyBarProgress(15);
            app.Wait(0.2f);
        }

        app.Wait(3);
        Assert.Equal(("2", 1), (app.TextOf("Level"), app.Heard.Count(id => id == "sfx-level-up")));
        Assert.Equal(0.35f, Fill(app), 0.001f);
    }

    /// <summary>
    /// 59 minutes are no whole hour and cost nothing. 220 minutes hold three, at 0.05 each: 0.3
    /// becomes 0.15. Five days empty the bar but leave level 2.
    /// </summary>
    [Theory]
    [InlineData(59, false, 0.3f)]
    [InlineData(220, false, 0.15f)]
    [InlineData(220, true, 0.15f)]
    [InlineData(5 * 24 * 60, true, 0)]
    public void Whole_hours_away_lower_the_bar_without_hearts_but_never_its_level(int minutes, bool closed, float fill)
    {
        using var app = InRoom(total: 2.3f, shown: 2.3f);
        if (closed)
        {
            app.Reopen(killed: false, minutes);
        }
        else
        {
            app.Away(TimeSpan.FromMinutes(minutes));
        }

        app.Wait(2);
        Assert.Equal(fill, Fill(app), 0.001f);
        Assert.Equal("2", app.TextOf("Level"));
        Assert.DoesNotContain("sfx-heart", app.Heard);
    }

    private static Playtest InRoom(float total, float shown) => Playtest.InPetRoom(save =>
    {
        (save.HappyBarProgress, save.CurrentHappyBarProgress) = (total, shown);
        save.HappyBarLastUpdateDateTime = TestStage.Noon;
    });

    private static float Fill(Playtest app) => ((ProgressBar)app.Find("Happiness/Fill")!).FillAmount;
}
