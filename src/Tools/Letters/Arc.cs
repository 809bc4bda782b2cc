namespace Plumfeld.Tools.Letters;

/// <summary>An elliptical arc given by its ends, as path data gives it, laid out as a fine line.</summary>
internal static class Arc
{
    private const float Step = 2f;

    /// <summary>Reads <c>rx ry rotation large-arc sweep x y</c>; a sweep of 1 turns the positive way, anticlockwise with y up.</summary>
    public static List<Vector2> Flatten(Vector2 from, StrokePath.Reader reader)
    {
        var (rx, ry, rotation) = (MathF.Abs(reader.Number()), MathF.Abs(reader.Number()), reader.Number());
        var (large, sweep) = (reader.Number() != 0, reader.Number() != 0);
        var to = reader.Point();
        if (from == to)
        {
            return [from];
        }

        if (rx == 0 || ry == 0)
        {
            return [from, to];
        }

        var phi = rotation * MathF.PI / 180;
        var (cos, sin) = (MathF.Cos(phi), MathF.Sin(phi));
        var half = (from - to) / 2;
        var p = new Vector2((cos * half.X) + (sin * half.Y), (-sin * half.X) + (cos * half.Y));

        // Radii too small to reach from one end to the other grow until they just do.
        var reach = (p.X * p.X / (rx * rx)) + (p.Y * p.Y / (ry * ry));
        if (reach > 1)
        {
            (rx, ry) = (rx * MathF.Sqrt(reach), ry * MathF.Sqrt(reach));
        }

        var numerator = (rx * rx * ry * ry) - (rx * rx * p.Y * p.Y) - (ry * ry * p.X * p.X);
        var denominator = (rx * rx * p.Y * p.Y) + (ry * ry * p.X * p.X);
        var root = MathF.Sqrt(MathF.Max(0, numerator / denominator)) * (large == sweep ? -1 : 1);
        var c = new Vector2(root * rx * p.Y / ry, -root * ry * p.X / rx);
        var centre = new Vector2((cos * c.X) - (sin * c.Y), (sin * c.X) + (cos * c.Y)) + ((from + to) / 2);

        var start = Angle(new Vector2((p.X - c.X) / rx, (p.Y - c.Y) / ry));
        var end = Angle(new Vector2((-p.X - c.X) / rx, (-p.Y - c.Y) / ry));
        var turn = end - start;
        if (sweep && turn < 0)
        {
            turn += 2 * MathF.PI;
        }
        else if (!sweep && turn > 0)
        {
            turn -= 2 * MathF.PI;
        }

        var n = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(turn) * MathF.Max(rx, ry) / Step));
        var line = new List<Vector2>(n + 1);
        for (var i = 0; i <= n; i++)
        {
            var angle = start + (turn * i / n);
            var (x, y) = (rx * MathF.Cos(angle), ry * MathF.Sin(angle));
            line.Add(i == n ? to : centre + new Vector2((cos * x) - (sin * y), (sin * x) + (cos * y)));
        }

        return line;
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);
}
