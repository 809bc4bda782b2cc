using System.Diagnostics;

namespace Plumfeld.Playtesting.Commands;

// The taps of a round, and the kill that ends it.
public sealed partial class WindowKills
{
    /// <summary>
    /// Taps as a child might, and kills the app during the last tap's save. Says how many meals it paid for, and which
    /// coat it asked for last, if its last tap did. A meal is bought whenever the puppy may eat again; between meals the
    /// coat changes on the shop's other tab.
    /// </summary>
    /// <param name="killAt">When the kill falls, from the moment when the taps before were seen saved.</param>
    private (int Meals, int? Coat) TapUntilKilled(int round, RealApp app, SaveReader reader, int taps, TimeSpan killAt)
    {
        var (meals, onItems, mealBegan) = (0, true, 0L);
        var saving = new List<(long Lifted, string What, Func<PlayerFound, bool> IsSaved)>();
        for (var tap = 1; ; tap++)
        {
            var (mayEat, coat, before) = (Stopwatch.GetElapsedTime(mealBegan) >= Meal, (int?)null, reader.Latest);
            if (onItems && mayEat)
            {
                app.Press(_places.Food);
                (meals, mealBegan) = (meals + 1, Stopwatch.GetTimestamp());
                saving.Add((mealBegan, "a meal", player => player.Coins < before.Coins));
            }
            else if (onItems || mayEat)
            {
                app.Press(onItems ? _places.SkinsTab : _places.ItemsTab);
                onItems = !onItems;
            }
            else
            {
                var asked = before.Coat == 0 ? 1 : 0;
                app.Press(_places.Coats[asked]);
                coat = asked;
                saving.Add((Stopwatch.GetTimestamp(), $"coat {asked}", player => player.Coat == asked));
            }

            var lifted = Stopwatch.GetTimestamp();
            using var lift = RealApp.Lift();
            if (tap == taps)
            {
                var kill = _liftToSave + killAt;
                RealTime.Pause(kill > TimeSpan.Zero ? kill : TimeSpan.Zero);
                app.Kill();
                lift.WaitForExit();
                HadSaved(round, reader, saving);
                return (meals, coat);
            }

            lift.WaitForExit();
            RealTime.Pause(BetweenTaps);
            if (coat is { } wanted && reader.FirstSeen(player => player.Coat == wanted, lifted) is { } saved)
            {
                _liftToSave = Stopwatch.GetElapsedTime(lifted, saved);
            }
        }
    }

    /// <summary>The taps that the app had surely taken before the kill must have been seen saved.</summary>
    private static void HadSaved(int round, SaveReader reader, List<(long Lifted, string What, Func<PlayerFound, bool> IsSaved)> taps)
    {
        var killed = Stopwatch.GetTimestamp();
        foreach (var (lifted, what, isSaved) in taps)
        {
            if (Stopwatch.GetElapsedTime(lifted, killed) > SurelyTaken && reader.FirstSeen(isSaved, lifted) is null)
            {
                var ago = Stopwatch.GetElapsedTime(lifted, killed).TotalSeconds;
                throw new PlaytestException(
                    $"Round {round}: the app was tapped for {what} {ago:0.0} seconds before the kill, and never saved it.");
            }
        }
    }
}
