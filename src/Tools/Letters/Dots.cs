namespace Plumfeld.Tools.Letters;

/// <summary>Where the dots of a stroke stand: at both ends, on every corner, and evenly between.</summary>
public static class Dots
{
    /// <summary>The distance between neighbouring dots that the spacing keeps closest to.</summary>
    public const float Spacing = 55;

    public static List<Vector2> Along(StrokePath stroke)
    {
        var dots = new List<Vector2> { stroke.Start };
        foreach (var (from, to) in stroke.Corners.Zip(stroke.Corners.Skip(1)))
        {
            var stretch = stroke.Line.Skip(from).Take(to - from + 1).ToList();
            var length = Length(stretch);
            var count = Math.Max(1, (int)MathF.Round(length / Spacing));
            for (var i = 1; i < count; i++)
            {
                dots.Add(PointAt(stretch, length * i / count));
            }

            dots.Add(stretch[^1]);
        }

        return dots;
    }

    private static float Length(List<Vector2> line) =>
        line.Zip(line.Skip(1)).Sum(pair => Vector2.Distance(pair.First, pair.Second));

    private static Vector2 PointAt(List<Vector2> line, float distance)
    {
        for (var i = 1; i < line.Count; i++)
        {
            var piece = Vector2.Distance(line[i - 1], line[i]);
            if (distance <= piece && piece > 0)
            {
                return Vector2.Lerp(line[i - 1], line[i], distance / piece);
            }

            distance -= piece;
        }

        return line[^1];
    }
}
