/*
 * Flies one heart picture between two points and removes it on arrival. Fly sets the starting pose
 * and then runs three tweens side by side, for size, tilt and position. It returns the position
 * tween, so a caller can chain what follows the landing. PathBetween lays out the winding points
 * once, and PointOn turns the tween's running value into a place among them.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Room;

/// <summary>A heart that beats and rocks along a winding path, and is gone at its end.</summary>
public sealed class FlyingHeart(Sprite picture) : Node
{
    private const float FlightSeconds = 1;
    private const float BeatSeconds = 0.25f;
    /// <summary>
    /// Four legs of 0.25 s fill the flight's 1 s exactly, and an even number ends size and tilt
    /// where they began.
    /// </summary>
    private const int HalfBeats = 4;
    private const float SmallestScale = 0.45f;
    private const float LargestScale = 1.2f;
    private const float RockDegrees = 30;
    private const int Legs = 5;
    private const float Swerve = 50;

    private static readonly Vector2 HeartSize = new(120);

    /// <summary>Both points lie in the parent's space.</summary>
    public Tween Fly(Vector2 start, Vector2 target)
    {
        (Name, LocalPosition, Scale, Rotation) = ("FlyingHeart", start, new Vector2(SmallestScale), -RockDegrees);
        this.ScaleTo(LargestScale, BeatSeconds, Ease.InOutSine).BackAndForth(HalfBeats);
        this.RotateTo(RockDegrees, BeatSeconds, Ease.InOutSine).BackAndForth(HalfBeats);

        var path = PathBetween(start, target);
        return this.Animate(0, Legs, FlightSeconds, legs => LocalPosition = PointOn(path, legs), Ease.InOutQuad)
            .Then(Destroy);
    }

    protected override void Draw(Painter painter) => painter.Stamp(picture, HeartSize, Matrix3x2.Identity);

    private static Vector2[] PathBetween(Vector2 start, Vector2 target)
    {
        var way = target - start;
        // A zero vector can't be normalised without giving NaN, so a flight to its own start gets
        // no swerve.
        var aside = way == Vector2.Zero ? way : Swerve * Vector2.Normalize(new Vector2(-way.Y, way.X));
        // From (0, 0) to (500, 0) the bends are (100, -50), (200, 50), (300, -50) and (400, 50).
        var bends = Enumerable.Range(1, Legs - 1).Select(i => start + way * i / Legs + (i % 2 == 0 ? aside : -aside));
        return [start, .. bends, target];
    }

    /// <summary>A Catmull-Rom curve through the points, a leg between each two.</summary>
    private static Vector2 PointOn(Vector2[] path, float legs)
    {
        // At the very end legs is 5, which would reach past the last point; leg stays 4 and the
        // remainder becomes 1.
        var leg = Math.Min((int)legs, Legs - 1);
        return CatmullRomPath.Point(
            path[Math.Max(leg - 1, 0)], path[leg], path[leg + 1], path[Math.Min(leg + 2, Legs)], legs - leg);
    }
}
