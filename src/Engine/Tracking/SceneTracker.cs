using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Tracking;

/// <summary>Follows corners of the camera's picture from frame to frame and works out how the camera has turned.</summary>
/// <remarks>
/// It knows directions alone: every corner is taken to stand <see cref="AssumedDepth"/> from the camera, and the
/// camera to turn on the spot. World space is camera space as it was at the first frame. One thread at a time.
/// </remarks>
/// <param name="fieldOfView">How far the camera sees from the top of its picture to the bottom, in degrees.</param>
public sealed class SceneTracker(float fieldOfView = PinholeLens.UsualFieldOfView)
{
    public const float AssumedDepth = 1.2f;

    /// <summary>Corners are found in a picture about this wide: a quarter of a webcam's, which is detail enough to judge a turn by.</summary>
    private const int WorkingWidth = 320;
    private const int Levels = 3;

    /// <summary>In pixels of the working picture: within this, a corner counts fully; beyond twice it, it is dropped.</summary>
    private const float Tolerance = 1.5f;

    /// <summary>The share of the grid's cells that may hold a corner before new ones are looked for.</summary>
    private const float RefillBelow = 0.6f;

    private readonly List<Corner> _corners = [];
    private GreyImage[]? _last;

    // The pyramid before the last, whose images the next frame fills again.
    private GreyImage[]? _spare;
    private int _factor = 1;

    public PinholeLens? Lens { get; private set; }

    /// <summary>From camera to world space.</summary>
    public Quaternion Turn { get; private set; } = Quaternion.Identity;

    /// <summary>How many corners it followed into the last frame.</summary>
    public int Followed => _corners.Count;

    /// <summary>The corners of the last frame, where they stand in the world.</summary>
    public IEnumerable<Vector3> Points => _corners.Select(corner => corner.World * AssumedDepth);

    /// <summary>Takes the next picture. A picture of another size starts afresh.</summary>
    public void Follow(PixelBuffer frame)
    {
        if (Lens is null || Lens.Width != frame.Size.Width || Lens.Height != frame.Size.Height)
        {
            Restart();
            Lens = PinholeLens.Of(frame.Size.Width, frame.Size.Height, fieldOfView);
            _factor = Math.Max(1, frame.Size.Width / WorkingWidth);
        }

        var pyramid = Pyramid(frame);
        if (_last is not null)
        {
            FollowCorners(_last, pyramid);
            Turn = Solve(Turn);
        }

        // New corners only where many were lost: a search costs more than the following.
        if (_corners.Count < RefillBelow * CellCount(pyramid[0]))
        {
            AddCorners(pyramid[0]);
        }

        (_spare, _last) = (_last, pyramid);
    }

    /// <summary>What the last picture showed, or none before the first.</summary>
    public SceneSight? Sight() => Lens is null ? null : new SceneSight(Lens, Turn, [.. Points]);

    public void Restart()
    {
        _corners.Clear();
        (_last, _spare, Lens, Turn) = (null, null, null, Quaternion.Identity);
    }

    /// <summary>Where a point of the world shows in the picture, in its pixels, or none if it is behind.</summary>
    public Vector2? PixelOf(Vector3 world) => Lens?.Pixel(ToCamera(world));

    public Vector3 ToCamera(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Turn));

    public Vector3 ToWorld(Vector3 camera) => Vector3.Transform(camera, Turn);

    private GreyImage[] Pyramid(PixelBuffer frame)
    {
        var levels = _spare ?? new GreyImage[Levels];
        for (var i = 0; i < Levels; i++)
        {
            var (width, height) = (frame.Size.Width / _factor >> i, frame.Size.Height / _factor >> i);
            levels[i] = levels[i] is { } image && image.Width == width && image.Height == height
                ? image : new GreyImage(width, height);
        }

        levels[0].Average(frame, _factor);
        for (var i = 1; i < Levels; i++)
        {
            levels[i].Halve(levels[i - 1]);
        }

        return levels;
    }

    // Each corner is followed on its own, so they share out among the cores.
    private void FollowCorners(GreyImage[] from, GreyImage[] to)
    {
        var found = new (float X, float Y)?[_corners.Count];
        Parallel.For(0, found.Length, i => found[i] = OpticalFlow.Follow(from, to, _corners[i].X, _corners[i].Y));
        var kept = 0;
        for (var i = 0; i < found.Length; i++)
        {
            if (found[i] is { } place)
            {
                _corners[kept++] = _corners[i] with { X = place.X, Y = place.Y };
            }
        }

        _corners.RemoveRange(kept, _corners.Count - kept);
    }

    private Quaternion Solve(Quaternion guess)
    {
        var seen = _corners.Select(Seen).ToArray();
        var world = _corners.Select(corner => corner.World).ToArray();
        var soft = Tolerance * _factor / Lens!.Focal;
        var turn = TurnSolver.Solve(guess, seen, world, soft);

        // What moves against the rest, a hand or a cat, is no part of the room.
        for (var i = _corners.Count - 1; i >= 0; i--)
        {
            if (TurnSolver.Miss(turn, seen[i], world[i]) > 2 * soft)
            {
                _corners.RemoveAt(i);
            }
        }

        return turn;
    }

    private void AddCorners(GreyImage image)
    {
        var (columns, _) = CornerFinder.GridOf(image);
        var taken = new bool[columns * CornerFinder.GridOf(image).Rows];
        foreach (var corner in _corners)
        {
            taken[(int)corner.Y / CornerFinder.CellSize * columns + (int)corner.X / CornerFinder.CellSize] = true;
        }

        foreach (var (x, y) in CornerFinder.Find(image, taken))
        {
            _corners.Add(new Corner(x, y, ToWorld(Seen(new Corner(x, y, default)))));
        }
    }

    private static int CellCount(GreyImage image) => CornerFinder.GridOf(image) is var (columns, rows) ? columns * rows : 0;

    private Vector3 Seen(Corner corner) => Lens!.Ray((corner.X + 0.5f) * _factor, (corner.Y + 0.5f) * _factor);

    /// <summary>A corner where it is in the working picture, and its direction in the world.</summary>
    private readonly record struct Corner(float X, float Y, Vector3 World);
}
