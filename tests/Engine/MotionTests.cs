/*
 * Checks three kinds of motion by their numbers: a curve through given points, a spiral's offset
 * and scale, and a sequence of scale steps. The first two are plain values asked for a place at a
 * share from 0 to 1; the sequence needs a stage, whose clock moves when the test waits.
 */
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine;

public sealed class MotionTests
{
    [Fact]
    public void A_Catmull_Rom_path_passes_through_its_points_and_is_walked_at_one_speed()
    {
        Vector2[] points = [new(0, 0), new(100, 0), new(100, 100), new(300, 100)];
        var path = new CatmullRomPath(points, subdivisions: 5);

        // Three spans of 5 pieces each plus the starting point make 16 points, so the given ones
        // sit at indices 0, 5, 10 and 15.
        Assert.Equal(1 + 3 * 5, path.Points.Count);
        Assert.Equal(points, path.Points.Where((_, i) => i % 5 == 0));
        Assert.Equal((points[0], points[^1]), (path.PointAt(0), path.PointAt(1)));

        // Equal shares of the way are equal lengths along it, whatever the pieces' lengths.
        var steps = Enumerable.Range(0, 101).Select(i => path.PointAt(i / 100f)).ToList();
        var lengths = steps.Zip(steps.Skip(1), Vector2.Distance).ToList();
        Assert.InRange(lengths.Max() - lengths.Min(), 0, path.Length / 100 * 0.05f);
        // The straight legs are 100 + 100 + 200 = 400, which no line through these points can
        // undercut.
        Assert.InRange(path.Length, 400, 440);
    }

    [Fact]
    public void A_spiral_starts_where_the_node_stands_and_winds_wider_and_further_away()
    {
        var spiral = new Spiral(Speed: 5, Frequency: 2, Depth: 1000);
        Assert.Equal((Vector2.Zero, 1f), (spiral.OffsetAt(0), spiral.ScaleAt(0)));

        // The farthest it gets in each fifth of the way keeps growing.
        var farthest = Enumerable.Range(0, 5)
            .Select(fifth => Enumerable.Range(1, 20).Max(i => spiral.OffsetAt((fifth + i / 20f) / 5).Length()))
            .ToList();
        Assert.True(farthest.Zip(farthest.Skip(1)).All(pair => pair.Second > pair.First));
        Assert.InRange(farthest[^1], 500, 1500);
        Assert.True(spiral.ScaleAt(1) < spiral.ScaleAt(0.5f));
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_over_and_over_and_stopping_stops_the_step_that_runs()
    {
        using var test = new TestStage();
        var dot = test.Show(new Node());
        var rounds = 0;
        var sequence = new Sequence()
            .Then(() => dot.ScaleTo(2, 0.5f, Ease.Linear))
            .Then(() => dot.ScaleTo(1, 0.5f, Ease.Linear))
            .Then(() => rounds++)
            .Loop(dot.Lifetime);

        test.Wait(0.25f);
        Assert.InRange(dot.Scale.X, 1.45f, 1.55f);
        test.Wait(0.5f);
        Assert.InRange(dot.Scale.X, 1.45f, 1.55f);
        // At 1.75 s the second round is halfway back, so one round has been counted.
        test.Wait(1);
        Assert.Equal(1, rounds);

        sequence.Stop();
        // Caught midway at about 1.5, so a step that went on running would change it.
        var scale = dot.Scale;
        test.Wait(2);
        Assert.Equal((1, scale, false), (rounds, dot.Scale, sequence.IsPlaying));
    }
}
