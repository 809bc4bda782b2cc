/*
 * Checks figures made of bones whose clips are written as text. Show builds a Rig from the shared
 * Bones and a test's own clips, puts "pose up" in front of them, and shows the Skeleton on the
 * stage; Play then starts a clip, Wait or Step moves time on, and AssertAt compares a bone's
 * position. A faulty line of text already throws in Show, before anything is played.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Skeletons;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class SkeletonTests : IDisposable
{
    // The tip is listed before its parent, as a part that lies behind its parent is.
    private const string Bones = """
        clips moves
        tip   arm  100,0
        arm   -    0,0    disc-red disc-blue  wide 200  solid
        foot  -    0,-100
        leg   arm  0,0    reaches foot
        knee  leg  0,-50
        ball  -    300,0  rides tip
        ear   arm  0,0    lags 0,-100 3
        lobe  ear  0,-100
        spark -    0,0    hidden
        """;

    private readonly TestStage _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// At 0.5 s an even move to 40,80 within 1 s has come to 20,40, and the tip adds its 100,0:
    /// 120,40. Layers add up: 10,0 and 0,5 and half of up's 0,100 put the tip at 110,55. The knee
    /// lies midway between the leg at 200,100 and the foot at 0,-100, which the leg stretches to
    /// reach.
    /// </summary>
    [Theory]
    [InlineData("arm move 1:40,80/even", "tip", 120, 40)]
    [InlineData("arm move 1:40,0/in", "tip", 110, 0)]
    [InlineData("arm move .2:10,0 .6:90,0/jump", "tip", 110, 0)]
    [InlineData("arm turn 90  size 2", "tip", 0, 200)]
    [InlineData("arm move 10,0  move 0,5\n with up .5", "tip", 110, 55)]
    [InlineData("with up -1", "tip", 100, -100)]
    [InlineData("with saw .2:1", "tip", 125, 0)]
    [InlineData("with up .6:1", "tip", 100, 0)]
    [InlineData("arm move 200,100", "knee", 100, 0)]
    [InlineData("with up\n ball move 0,-500  ride 1", "ball", 100, 100)]
    [InlineData("ball ride .5", "ball", 200, 0)]
    public void Half_a_second_into_a_clip_a_bone_is_where_its_layers_add_up_to(
        string layers, string bone, float x, float y)
    {
        // Half a second is halfway through a round of the saw, at 25 of its 50.
        var figure = Show($"loop saw .2\n arm move .2:50,0/even\n clip act 1\n {layers}");

        figure.Play("act");
        _test.Wait(0.5f);

        AssertAt(figure, bone, x, y);
    }

    [Fact]
    public void A_fade_starts_from_the_present_pose_even_in_the_middle_of_another_fade()
    {
        var figure = Show("pose aside\n arm move 200,0");
        figure.Play("up", fade: 1);
        _test.Wait(0.5f);

        figure.Play("aside", fade: 1);
        // Read before time moves on: the new fade must begin at 0,50, halfway to up, with no jump.
        AssertAt(figure, "arm", 0, 50);
        _test.Wait(0.5f);
        AssertAt(figure, "arm", 100, 25);
        _test.Wait(0.5f);
        AssertAt(figure, "arm", 200, 0);
    }

    [Fact]
    public void An_effect_that_is_cut_short_fades_away_where_it_is()
    {
        var figure = Show("pose glint\n spark move 300,300  fade 1");
        figure.Play("glint");

        figure.Play("up", fade: 1);
        _test.Wait(0.5f);

        // Up says nothing of the spark, which dims to half but keeps its place rather than sliding
        // back towards 0,0.
        AssertAt(figure, "spark", 300, 300);
        Assert.Equal(0.5f, figure.PartNamed("spark").Opacity, tolerance: 0.01f);
    }

    [Fact]
    public void Only_a_clip_that_runs_out_reports_its_end_once_and_on_time()
    {
        var figure = Show("clip act 1\n loop again .5");
        var ends = new List<string>();

        // The first is replaced, the next loops, the third is stopped; none of them may report an
        // end.
        figure.Play("act", ended: () => ends.Add("replaced"));
        figure.Play("again", ended: () => ends.Add("looping"));
        _test.Wait(2);
        figure.Play("act", ended: () => ends.Add("stopped"));
        figure.Stop();
        _test.Wait(2);
        figure.Play("act", ended: () => figure.Play("act", ended: () => ends.Add("second")));
        // Two clips of 1 s are 120 steps, so the second ends on time only if it starts in the very
        // step that ends the first.
        _test.Step(119);
        Assert.Empty(ends);

        _test.Step();
        Assert.Equal(["second"], ends);
        _test.Wait(2);
        Assert.Single(ends);
    }

    [Fact]
    public void A_listener_that_fails_does_not_freeze_the_figure()
    {
        var figure = Show("clip act .1");
        figure.Play("act", ended: () => throw new InvalidOperationException("Oops"));
        _test.Wait(0.2f);

        figure.Play("up", fade: 0.1f);
        _test.Wait(0.2f);

        AssertAt(figure, "arm", 0, 100);
        Assert.Single(_test.Errors);
    }

    [Fact]
    public void A_follower_trails_a_motion_and_then_settles()
    {
        var figure = Show("clip dash 3\n arm move .2:100,0/even");

        figure.Play("dash");
        _test.Wait(0.1f);
        // By now the arm has gone 50, while the lobe hangs from an ear that lags.
        Assert.InRange(figure.PartNamed("lobe").Position.X, 0, 30);

        _test.Wait(2.9f);
        AssertAt(figure, "lobe", 100, -100);
    }

    [Fact]
    public void What_is_drawn_and_what_is_hit_follow_the_pose()
    {
        var figure = Show("pose act\n arm move 300,0  show blue\n pose gone\n arm fade 0");
        _test.Draw();
        Assert.Equal(SKColors.Red, _test.ColourAt());
        // The disc's radius is 100: 60,60 is about 85 from its middle, 85,85 about 120, outside
        // though within the disc's square.
        Assert.Equal((true, false), (figure.Contains(new(60, 60)), figure.Contains(new(85, 85))));

        figure.Play("act");
        _test.Draw();
        Assert.Equal((SKColors.Black, SKColors.Blue), (_test.ColourAt(), _test.ColourAt(300)));
        Assert.Equal((false, true), (figure.Contains(Vector2.Zero), figure.Contains(new(300, 0))));

        figure.Play("gone");
        // No draw comes before this, so the hit test follows the pose by itself.
        Assert.False(figure.Contains(Vector2.Zero));
    }

    [Theory]
    [InlineData("clip act 1\n wing turn 5", "moves, line 4: There is no bone 'wing'.")]
    [InlineData("clip act 1\n arm spin 5", "cannot 'spin'")]
    [InlineData("clip act 1\n arm turn .5:1 .4:2", "'.4:2' comes too early")]
    [InlineData("clip act 1\n arm turn .5:1/wobbly", "no ease 'wobbly'")]
    [InlineData("clip act 1\n arm show green", "no picture 'green'")]
    [InlineData("clip act 1\n with act", "No clip 'act' comes before")]
    [InlineData("loop act 0", "must last")]
    [InlineData("pose up", "'up' already")]
    [InlineData("", "in a ring", "\nhen egg 0,0\negg hen 0,0")]
    public void A_wrong_line_is_named(string clips, string problem, string moreBones = "") =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Show(clips, moreBones)).Message);

    private Skeleton Show(string clips, string moreBones = "") => _test.Show(new Skeleton(
        new Rig("bones", id => id == "bones" ? Bones + moreBones : $"pose up\n arm move 0,100\n{clips}", Disc)));

    private static Sprite Disc(string id)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        using var paint = new SKPaint { Color = id == "disc-red" ? SKColors.Red : SKColors.Blue };
        surface.Canvas.DrawCircle(50, 50, 50, paint);
        return new Sprite(id, surface.Snapshot());
    }

    private static void AssertAt(Skeleton figure, string bone, float x, float y)
    {
        var position = figure.PartNamed(bone).Position;
        Assert.True(Vector2.Distance(position, new(x, y)) < 0.1f, $"The {bone} is at {position}.");
    }
}
