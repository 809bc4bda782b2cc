/*
 * Checks how asynchronous flows, waits and tweens are tied to the node or stage that owns them,
 * and to that stage's clock. The tests start flows, step a stage by frames at 60 to the second,
 * and look at which continuations ran, when they ran and which errors were logged. Several destroy
 * the owner while something is still pending, and then run the clock well past the time it would
 * have ended.
 */
using Plumfeld.Engine;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine;

public sealed class FlowTests
{
    [Theory]
    [InlineData("seconds")]
    [InlineData("end of frame")]
    [InlineData("another node's tween")]
    [InlineData("worker")]
    [InlineData("plain task")]
    public void A_flow_ends_with_its_node_whatever_it_awaits(string awaited)
    {
        using var test = new TestStage();
        var (doomed, kept) = (new Node(), test.Show(new Node()));
        var parent = test.Show(new Node { doomed });
        var plain = new TaskCompletionSource();
        var resumed = new List<Node>();
        // Both nodes await the same thing, so the kept one proves that it did complete and that
        // only the doomed flow was dropped.
        foreach (var node in new[] { doomed, kept })
        {
            node.Run(async () =>
            {
                await (awaited switch
                {
                    "seconds" => Wait.Seconds(0.1f),
                    "end of frame" => Wait.EndOfFrame(),
                    "another node's tween" => kept.FadeTo(0, 0.1f).Finished,
                    "worker" => test.Stage.Workers.Run(() => 1),
                    _ => plain.Task,
                });
                resumed.Add(node);
            });
        }

        // Destroying the parent takes the child along. The plain task completes only afterwards,
        // when the doomed flow must no longer pick it up.
        parent.Destroy();
        plain.SetResult();
        test.Wait(1);

        Assert.Equal([kept], resumed);
    }

    [Fact]
    public void What_a_node_awaits_from_its_start_or_each_frame_ends_with_it()
    {
        using var test = new TestStage();
        var resumed = 0;
        // Later is called directly and its task discarded, so only the node whose callback is
        // running can tie the wait to a lifetime.
        var node = test.Show(new Starter(() => _ = Later()));
        node.Lifetime.EveryFrame(() => _ = Later());
        test.Step();

        node.Destroy();
        test.Wait(2);

        Assert.Equal(0, resumed);

        async Task Later()
        {
            await Wait.Seconds(1);
            resumed++;
        }
    }

    [Fact]
    public void Errors_that_nobody_awaits_are_logged_once_and_the_frames_go_on()
    {
        using var test = new TestStage();
        var (stage, gone) = (test.Stage, new Node());
        stage.Run(() => throw new IOException("at once"));
        stage.Run(() => FailLater("later"));
        stage.Run(() => stage.Lifetime.Start(() => FailLater("nested")));
        stage.Lifetime.EveryFrame(() => throw new IOException("each frame"));
        // This inner flow is started on the stage's lifetime, so it outlives the node that started
        // it and its error is still logged.
        gone.Run(() => stage.Lifetime.Start(() => FailLater("caller gone")));
        gone.Run(() => stage.Workers.Run(int () => throw new IOException("worker")));
        gone.Destroy();
        test.Show(new Starter(() => throw new IOException("start")));

        // The tween's task completes although its callback throws. The frames run meanwhile also
        // let the failures due after 0.1 seconds happen.
        test.Finish(new Tween(stage.Lifetime, 1, _ => throw new IOException("tween")).Finished);

        // The errors are sorted because their order in time is not under test. The callback that
        // throws on each frame appears just once.
        Assert.Equal(
            ["at once", "caller gone", "each frame", "later", "nested", "start", "tween", "worker"],
            test.Errors.Order());

        static async Task FailLater(string message)
        {
            await Wait.Seconds(0.1f);
            throw new IOException(message);
        }
    }

    [Fact]
    public void Waits_and_tweens_stand_still_while_time_does()
    {
        using var test = new TestStage();
        var node = new Node();
        var wait = Wait.Seconds(1);
        node.FadeTo(0, 1, Ease.Linear);
        test.Wait(0.5f);

        test.Stage.Time.Scale = 0;
        test.Wait(5);
        Assert.Equal(0.5f, node.Opacity, 0.001f);

        test.Stage.Time.Scale = 1;
        // 30 frames passed before the standstill, so 29 more make 59, one short of a second; the
        // next step ends both the wait and the fade.
        test.Step(29);
        Assert.False(wait.IsCompleted);
        test.Step();
        Assert.Equal((true, 0), (wait.IsCompleted, node.Opacity));
    }

    [Fact]
    public void A_later_tween_takes_over_its_property_and_the_earlier_still_ends()
    {
        using var test = new TestStage();
        var node = new Node();
        var earlier = node.FadeTo(0, 1);
        node.RotateTo(90, 1);
        test.Wait(0.2f);

        node.FadeTo(0.9f, 0.1f);
        // This is 0.9 seconds after the earlier fade began. It no longer moves the opacity, but
        // its task completes only at its own full second. The rotation is another property and
        // runs on undisturbed.
        test.Wait(0.7f);
        Assert.False(earlier.Finished.IsCompleted);
        test.Wait(0.1f);

        Assert.Equal((true, 0.9f, 90), (earlier.Finished.IsCompleted, node.Opacity, node.Rotation));
    }

    [Fact]
    public void Two_stages_on_one_thread_keep_their_own_time_and_end_apart()
    {
        using var first = new TestStage();
        var node = new Node();
        var second = new TestStage();
        var wait = first.Stage.Lifetime.Start(() => Wait.Seconds(1));
        var ofSecond = second.Stage.Lifetime.Start(() => Wait.Seconds(3));
        // The node was made while the first stage was the only one, so its fade follows that
        // stage's clock, even though it is called after the second was made.
        node.FadeTo(0, 1);

        second.Wait(2);
        Assert.Equal((false, 1), (wait.IsCompleted, node.Opacity));

        second.Dispose();
        // The second stage ended 2 seconds into its 3-second wait, and time on the first must not
        // complete it.
        first.Wait(4);
        Assert.Equal((true, 0, false), (wait.IsCompleted, node.Opacity, ofSecond.IsCompleted));
    }

    [Fact]
    public async Task A_seeded_run_repeats_also_beside_another_on_a_second_thread()
    {
        var runs = await Task.WhenAll(Task.Run(Play), Task.Run(Play));

        // Guards against two empty lists passing as equal. Each random wait is below one second,
        // so 2 seconds suffice for all 50 flows.
        Assert.Equal(50, runs[0].Count);
        Assert.Equal(runs[0], runs[1]);

        static List<(int Flow, long Frame)> Play()
        {
            using var test = new TestStage();
            var ends = new List<(int, long)>();
            foreach (var flow in Enumerable.Range(0, 50))
            {
                test.Stage.Run(async () =>
                {
                    // Workers may finish in any order. If that order decided which flow resumes
                    // first, the flows would draw different random numbers and the runs would
                    // differ.
                    await Stage.Current.Workers.Run(() => flow);
                    await Wait.Seconds(Stage.Current.Random.NextSingle());
                    ends.Add((flow, Stage.Current.Time.Frame));
                });
            }

            test.Wait(2);
            return ends;
        }
    }

    private sealed class Starter(Action start) : Node
    {
        protected override void OnStart() => start();
    }
}
