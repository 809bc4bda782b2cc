/*
 * Assembles a puppy from pictures that share one drawing, and moves it by turning joints. The
 * constructor nests the joints, so the ears and eyes follow the head. At each showing OnEnabled
 * starts two independent activities: Pose sets every joint from the elapsed time alone, and Blink
 * swaps the two pairs of eyes.
 */
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>The sitting puppy that greets on screens without a pet. Its pivot is between its paws.</summary>
public sealed class Mascot : Node
{
    private const float BlinkSeconds = 0.13f;
    private const float CalmingSeconds = 0.8f;

    private static readonly Spread BetweenBlinks = new(2, 4.5f);
    private static readonly Vector2 Neck = new(0, -340);

    private readonly float _livelySeconds;
    private readonly Node _tail;
    private readonly Node _head;
    private readonly Node _leftEar;
    private readonly Node _rightEar;
    private readonly Node _openEyes;
    private readonly Node _shutEyes;

    /// <param name="livelySeconds">How long it wags each time that it shows. After that it only blinks.</param>
    public Mascot(float scale, float livelySeconds = float.PositiveInfinity)
    {
        _livelySeconds = livelySeconds;
        (Name, Scale) = ("Mascot", new Vector2(scale));
        this.With(
            Part("mascot-shadow"),
            _tail = Joint(new(140, -140), Part("mascot-tail")),
            Part("mascot-body"),
            _head = Joint(
                Neck,
                Part("mascot-head"),
                _openEyes = Part("mascot-eyes-open"),
                _shutEyes = Part("mascot-eyes-shut"),
                _leftEar = Joint(new(-150, -700), Part("mascot-ear-left")),
                _rightEar = Joint(new(150, -700), Part("mascot-ear-right"))));
    }

    protected override void OnEnabled()
    {
        // Taken anew at each showing, so the lively time starts over.
        var start = Stage.Time.Now;
        Pose(0);
        WhileActive.EveryFrame(() => Pose((float)(Stage.Time.Now - start)));
        WhileActive.Run(Blink);
    }

    /// <summary>All parts are drawn around one origin, y pointing down.</summary>
    private static Image Part(string id)
    {
        var part = new Image(id).Pivoted(Anchor.TopLeft);
        // The sprite's box says where the picture sits in the drawing; y is negated because nodes
        // count it upwards.
        part.AnchoredPosition = new Vector2(part.Sprite!.Box.X, -part.Sprite.Box.Y);
        return part;
    }

    /// <summary>A node that turns its parts about a point of the drawing, and leaves them where they were drawn.</summary>
    private static Node Joint(Vector2 point, params Node[] parts)
    {
        // Parts must come in still at their place in the drawing. An ear joint at (-150, -700) is
        // first placed at (-150, 700); the neck then takes off (0, 340), which leaves (-150, 360).
        var place = point with { Y = -point.Y };
        Array.ForEach(parts, part => part.AnchoredPosition -= place);
        return new Node { AnchoredPosition = place }.With(parts);
    }

    private void Pose(float seconds)
    {
        // The calming lies within the lively time: with 3 s, vigour is full until 2.2 s and gone
        // at 3 s. An infinite time clamps to 1, so it never calms.
        var vigour = Ease.InOutSine.At(Math.Clamp((_livelySeconds - seconds) / CalmingSeconds, 0, 1));
        float Swing(float perSecond, float lateBy = 0) => vigour * float.SinPi(2 * perSecond * (seconds - lateBy));

        _tail.Rotation = 14 * Swing(3);
        // As vigour fades, the head comes to rest at a tilt of 4 degrees.
        _head.Rotation = 4 * (1 - vigour) + 6 * Swing(0.55f);
        // Sets the whole position, so it must repeat the place that Joint gave the neck.
        _head.AnchoredPosition = new Vector2(0, -Neck.Y + 5 * Swing(1.1f));
        // The ears trail the head by 0.3 s. They share the slow swing, but the faster one has
        // opposite signs and moves them apart.
        _leftEar.Rotation = 5 * Swing(0.55f, lateBy: 0.3f) - 4 * Swing(1.1f, lateBy: 0.2f);
        _rightEar.Rotation = 5 * Swing(0.55f, lateBy: 0.3f) + 4 * Swing(1.1f, lateBy: 0.2f);
    }

    private async Task Blink()
    {
        // Has no exit of its own and relies on WhileActive to end it. Each start opens the eyes
        // first, even if the last one stopped in mid-blink.
        while (true)
        {
            (_openEyes.Active, _shutEyes.Active) = (true, false);
            await Wait.Seconds(BetweenBlinks.Draw(Stage.Random));
            (_openEyes.Active, _shutEyes.Active) = (false, true);
            await Wait.Seconds(BlinkSeconds);
        }
    }
}
