/*
 * Checks that repainting the changed parts gives the same picture as painting it all anew. Tests
 * build a tree on a TestStage, draw it, change something, and read pixels, the count that Draw
 * returns, or the errors gathered. AssertSameAsFullRepaint is the common yardstick: it keeps the
 * patched picture, invalidates the display, draws again and compares. The random test feeds
 * ChangeSomething from one seeded generator, so a failing seed can be replayed.
 */
using CsCheck;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class RepaintTests
{
    [Fact]
    public void Partial_repaints_add_up_to_the_picture_of_a_full_one() => Gen.Int.Sample(
        seed =>
        {
            using var test = new TestStage();
            var random = new Random(seed);
            // The root is never altered itself, merely given children, so there is a node to pick
            // however many are destroyed.
            List<Node> nodes = [test.Show(new Node().Fill())];
            for (var frame = 0; frame < 25; frame++)
            {
                // 40 changes in the first frame grow a tree; later frames get 1 to 3, as the upper
                // bound 4 is excluded.
                for (var changes = frame == 0 ? 40 : random.Next(1, 4); changes > 0; changes--)
                {
                    ChangeSomething(test, nodes, random);
                }

                test.Step();
                test.Stage.Renderer.Draw();
                // A comparison repaints everything and so wipes out earlier slips; skipping odd
                // frames lets two partial repaints pile up.
                if (frame % 2 == 0)
                {
                    AssertSameAsFullRepaint(test);
                }
            }

            Assert.Empty(test.Errors);
        },
        iter: 20,
        threads: 1);

    [Fact]
    public void A_node_that_changes_between_two_equally_faded_groups_is_repainted()
    {
        using var test = new TestStage();
        var mover = Square(SKColors.Red);
        test.Show(new Node { Opacity = 0.5f }.With(Square(SKColors.Blue), Square(SKColors.Blue, 50), mover));
        var upper = test.Show(new Node { Opacity = 0.5f }.With(Square(SKColors.Lime, 20), Square(SKColors.Lime, 10)));
        test.Draw();

        // Blue, blue, red, lime, lime are painted in the same order and strength as before; just
        // the border between the groups shifts. Yet red, which hid the blue inside its own group,
        // now lets it through at half strength.
        upper.Insert(0, mover);

        AssertSameAsFullRepaint(test);
    }

    [Fact]
    public void A_group_fades_as_one_picture()
    {
        using var test = new TestStage();
        test.Show(new Node { Opacity = 0.5f }.With(Square(SKColors.Red, 200), Square(SKColors.Blue)));

        test.Draw();

        // Blue covers red inside the group, then half of it remains over black: 128 blue and no
        // red. Fading each square alone would let red through.
        Assert.Equal((new SKColor(0, 0, 128), new SKColor(128, 0, 0)), (test.ColourAt(), test.ColourAt(80)));
    }

    [Fact]
    public void What_lies_under_a_panel_shows_at_its_round_corners_and_soft_edges()
    {
        using var test = new TestStage();
        var room = test.Show(new Box(SKColors.Red).Fill());
        test.Show(new Box(SKColors.White, radius: 60).Sized(900, 500));
        test.Show(Square(SKColors.White.WithAlpha(120)));
        test.Draw();

        room.Colour = SKColors.Lime;
        test.Draw();

        // White over lime is lime wherever it is blended: a pixel left from the red room would lack it.
        Assert.All(test.Host.Display.Picture.Pixels.ToArray(), pixel => Assert.Equal(255, new SKColor(pixel).Green));
    }

    [Fact]
    public void Only_what_changed_and_shows_is_presented()
    {
        using var test = new TestStage();
        test.Show(new Label(Theme.Body, "Still") { Rotation = 10 });
        var square = test.Show(Square(SKColors.Red));
        test.Draw();

        test.Wait(1);
        Assert.False(test.Stage.Renderer.HasWork);

        square.Colour = SKColors.Blue;
        // The square's 100 units are 50 pixels a side, as this stage shows two units to a pixel.
        Assert.Equal(50 * 50, test.Draw());

        // Once the white box covers everything, turning the square changes no visible pixel.
        test.Show(new Box(SKColors.White).Fill());
        test.Draw();
        square.Rotation = 30;
        Assert.Equal(0, test.Draw());
    }

    [Fact]
    public void A_node_that_fails_to_draw_leaves_the_rest_of_the_screen_working()
    {
        using var test = new TestStage();
        test.Show(new Broken());
        test.Show(Square(SKColors.Red));

        test.Draw();

        Assert.Equal(SKColors.Red, test.ColourAt());
        Assert.Equal(["broken"], test.Errors);
    }

    [Fact]
    public void A_clipped_shelf_off_the_view_is_passed_over_and_painted_again_from_its_first_pixel_back_in()
    {
        using var test = new TestStage();
        var window = test.Show(new Node { Clips = true }.Sized(400));
        var cover = new Counted(SKColors.Red);
        // The window reaches from -200 to 200 and the shelf from 200 to 300, so they touch without
        // overlapping.
        var shelf = new Node { Clips = true, AnchoredPosition = new Vector2(0, 250) }.Sized(300, 100);
        window.Add(shelf.With(cover.Fill()));
        var other = test.Show(new Box(SKColors.Blue) { AnchoredPosition = new Vector2(500, 0) }.Sized(50));
        test.Draw();

        var drawn = cover.Draws;
        // The other box starts blue, so lime and then blue are both real changes and each draw has
        // work to do.
        foreach (var colour in (SKColor[])[SKColors.Lime, SKColors.Blue])
        {
            other.Colour = colour;
            test.Draw();
        }

        Assert.Equal(drawn, cover.Draws);

        // Half a pixel's unit each: the shelf's lowest pixel row comes in under the window's top edge.
        shelf.AnchoredPosition = new Vector2(0, 248);
        test.Draw();
        Assert.Equal((SKColors.Red, SKColors.Black), (test.ColourAt(0, 199), test.ColourAt(0, 197)));
        AssertSameAsFullRepaint(test);
    }

    private static Box Square(SKColor colour, float side = 100) => new Box(colour).Sized(side);

    private static void AssertSameAsFullRepaint(TestStage test)
    {
        test.Draw();
        // Copied before the next draw repaints the display.
        var patched = test.Host.Display.Picture.Pixels.ToArray();
        test.Stage.Renderer.InvalidateDisplay();
        test.Draw();
        Assert.Equal(0, Looking.Difference(patched, test.Host.Display.Picture.Pixels));
    }

    private static void ChangeSomething(TestStage test, List<Node> nodes, Random random)
    {
        var (node, other) = (nodes[random.Next(nodes.Count)], nodes[random.Next(nodes.Count)]);
        // The root gets case 0 and so only new children. In case 11 a node goes under another that
        // stands earlier in the list, or else to the first place among its own parent's children;
        // as parents stand before their children in the list, no node can end up inside itself.
        Action change = (node == nodes[0] ? 0 : random.Next(13)) switch
        {
            < 3 => () => nodes.Add(NewNode()),
            3 => () => node.AnchoredPosition = Point(-400, 400),
            4 => () => node.Rotation = random.Next(8) * 22.5f,
            5 => () => node.Scale = Point(-1, 1.5f),
            6 => () => node.Opacity = random.Next(5) / 4f,
            7 => () => node.Clips = !node.Clips,
            8 => () => node.Size = Point(0, 900),
            9 => () => node.Active = !node.Active,
            10 => node.Destroy,
            11 => () => (nodes.IndexOf(other) < nodes.IndexOf(node) ? other : node.Parent!).Insert(0, node),
            _ => () => test.Host.Display.Size = new SKSizeI(random.Next(600, 1300), random.Next(500, 800)),
        };
        change();
        // Removal keeps the order of the rest, which case 11 relies on.
        nodes.RemoveAll(each => each.IsDestroyed);

        Vector2 Point(float min, float max) =>
            new(float.Lerp(min, max, random.NextSingle()), float.Lerp(min, max, random.NextSingle()));

        Node NewNode()
        {
            // About one colour in three is see-through at alpha 120, the others are opaque.
            var colour = new SKColor((uint)random.Next()).WithAlpha(random.Next(3) == 0 ? (byte)120 : byte.MaxValue);
            Node made = random.Next(5) switch
            {
                0 => new Box(colour),
                1 => new Box(colour, radius: 60),
                2 => new Sketch(new Swatch(colour)),
                3 => new Image("coin"),
                _ => new Label(Theme.Body with { Colour = colour }, "Plum pie"),
            };
            (made.Size, made.AnchoredPosition) = (Point(20, 900), Point(-400, 400));
            node.Add(made);
            return made;
        }
    }

    private sealed class Counted(SKColor colour) : Node
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter)
        {
            Draws++;
            painter.Box(Bounds, colour);
        }
    }

    private sealed class Broken : Node
    {
        protected override void Draw(Painter painter) => throw new IOException("broken");
    }
}
