using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Films;

/// <summary>The moves of a film's actors. Points are those of the backdrop, from its top left.</summary>
internal static class Acting
{
    private const float CrouchSeconds = 0.1f;
    private const float AirSeconds = 0.3f;

    private static readonly Vector2 Squashed = new(1.1f, 0.88f);
    private static readonly Vector2 Stretched = new(0.95f, 1.06f);

    public static Tween PopUp(this Node node, float seconds = 0.45f)
    {
        var scale = node.Scale;
        node.Scale = Vector2.Zero;
        return node.ScaleTo(scale, seconds, Ease.OutBack);
    }

    /// <summary>Goes to a point on an arc.</summary>
    public static Tween Fly(this Node node, float x, float y, float arc, float seconds, Ease ease = Ease.Linear)
    {
        var (from, to) = (node.AnchoredPosition, new Vector2(x, -y));
        return node.Animate(0, 1, seconds, Place, ease);

        void Place(float way) =>
            node.AnchoredPosition = Vector2.Lerp(from, to, way) + new Vector2(0, 4 * arc * way * (1 - way));
    }

    /// <summary>Crouches, jumps on the spot, and lands softly.</summary>
    public static async Task Hop(this Node node, float height, int times)
    {
        var (scale, spot) = (node.Scale, node.AnchoredPosition);
        for (var i = 0; i < times; i++)
        {
            await node.ScaleTo(scale * Squashed, CrouchSeconds);
            _ = node.ScaleTo(scale * Stretched, CrouchSeconds);
            await node.Fly(spot.X, -spot.Y, height, AirSeconds);
            node.Scale = scale * Squashed;
            await node.ScaleTo(scale, CrouchSeconds);
        }
    }

    /// <summary>Rocks from side to side and comes to rest.</summary>
    public static Tween Rock(this Node node, float degrees, int swings, float seconds)
    {
        var rest = node.Rotation;
        return node.Animate(0, swings, seconds, Lean, Ease.Linear);

        void Lean(float swing) => node.Rotation = rest + degrees * float.SinPi(swing);
    }
}
