/*
 * Checks the debounce dispatcher against the stage's clock, which moves only as the tests step it.
 * A new action takes the place of one that is still waiting, while one shared delegate runs once
 * for each dispatch. Waiting work is also run early when the app pauses, quits or stops time.
 */
using Plumfeld.Analytics.Sdk.Core;

namespace Plumfeld.Tests.Analytics.Sdk.Core;

public sealed class DebounceDispatcherTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void A_burst_of_new_actions_runs_once_after_the_last()
    {
        using var test = new TestStage();
        var dispatcher = new DebounceDispatcher(200);
        List<(int Action, double At)> runs = [];

        for (var i = 0; i < 3; i++)
        {
            // The copy gives each action its own number; captured directly, i would read 3 in all
            // of them.
            var action = i;
            dispatcher.Dispatch(() => runs.Add((action, test.Stage.Time.Now)));
            test.Wait(0.1f);
        }

        test.Wait(0.5f);

        var run = Assert.Single(runs);
        Assert.Equal(2, run.Action);
        // The last dispatch comes at 0.2 s, and 200 ms more make 0.4. Two frames are allowed for
        // stepping.
        Assert.InRange(run.At, 0.4, 0.4 + 2 * Frame);
    }

    [Fact]
    public void One_shared_action_runs_once_for_each_dispatch()
    {
        using var test = new TestStage();
        var dispatcher = new DebounceDispatcher(500);
        List<double> runs = [];
        // Made once outside the loop, since passing the same delegate each time is what separates
        // this case from the burst above.
        Action save = () => runs.Add(test.Stage.Time.Now);

        for (var i = 0; i < 3; i++)
        {
            dispatcher.Dispatch(save);
            test.Wait(0.1f);
        }

        test.Wait(1);

        Assert.Equal(3, runs.Count);
        // Dispatched at 0, 0.1 and 0.2 s, each run comes 500 ms after its own dispatch.
        Assert.All(runs.Zip([0.5, 0.6, 0.7]), pair => Assert.InRange(pair.First, pair.Second, pair.Second + 2 * Frame));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("time stops")]
    public void Waiting_saves_are_written_at_once_when_the_app_stops_and_only_once(string how)
    {
        using var test = new TestStage();
        var dispatcher = new DebounceDispatcher(500);
        var runs = 0;
        Action save = () => runs++;
        dispatcher.Dispatch(save);
        dispatcher.Dispatch(save);

        switch (how)
        {
            case "pause":
                test.Stage.SetPaused(true);
                break;
            case "quit":
                test.Stage.Quit();
                break;
            default:
                test.Stage.Time.Scale = 0;
                // With time at a standstill the delay could not run out, so one step must be
                // enough to run the save.
                test.Step();
                break;
        }

        Assert.Equal(1, runs);
        // Time runs again for longer than the delay, which would expose a save that was still
        // waiting.
        test.Stage.Time.Scale = 1;
        test.Wait(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_next_one_still_runs()
    {
        using var test = new TestStage();
        var dispatcher = new DebounceDispatcher(200);
        var ran = false;

        dispatcher.Dispatch(() => throw new IOException("Disk full."));
        // Longer than the delay, so the failing action has run before the next dispatch could
        // replace it.
        test.Wait(0.5f);
        dispatcher.Dispatch(() => ran = true);
        test.Wait(0.5f);

        Assert.Equal(["Disk full."], test.Errors);
        Assert.True(ran);
    }
}
