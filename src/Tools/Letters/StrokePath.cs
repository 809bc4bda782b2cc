using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// One stroke as an author writes it, in absolute path commands, laid out as a fine line whose corners are known.
/// </summary>
public sealed class StrokePath
{
    private const float Step = 2f;

    // A bend sharper than this where two pieces of a stroke meet is a corner, which always gets a dot.
    private static readonly float CornerCosine = MathF.Cos(30 * MathF.PI / 180);

    private StrokePath(string data, List<Vector2> line, List<int> corners)
    {
        Data = data;
        Line = line;
        Corners = corners;
    }

    /// <summary>The path data as written.</summary>
    public string Data { get; }

    /// <summary>Points no more than a couple of units apart, from the start of the stroke to its end.</summary>
    public IReadOnlyList<Vector2> Line { get; }

    /// <summary>The indices in <see cref="Line"/> of the start, each corner and the end, in order.</summary>
    public IReadOnlyList<int> Corners { get; }

    public Vector2 Start => Line[0];

    /// <summary>The direction in which the stroke sets off.</summary>
    public Vector2 Heading
    {
        get
        {
            var ahead = Line.FirstOrDefault(point => Vector2.Distance(point, Start) > 10, Line[^1]);
            return ahead == Start ? Vector2.UnitY : Vector2.Normalize(ahead - Start);
        }
    }

    /// <summary>The straight lines through an author's dots; a single dot is a stroke of no length.</summary>
    public static StrokePath Through(IReadOnlyList<Vector2> dots)
    {
        var data = new StringBuilder();
        foreach (var (index, dot) in (dots.Count == 1 ? [dots[0], dots[0]] : dots).Index())
        {
            data.Append(index == 0 ? "M " : " L ").Append(Svg.N(dot.X)).Append(' ').Append(Svg.N(dot.Y));
        }

        return Parse(data.ToString());
    }

    /// <summary>Reads <c>M L H V Q C A</c>, absolute, starting with a single <c>M</c>.</summary>
    public static StrokePath Parse(string data)
    {
        var reader = new Reader(data);
        var line = new List<Vector2>();
        var joins = new List<(int Index, Vector2 In)>();
        var pen = Vector2.Zero;
        var lastOut = Vector2.Zero;
        while (reader.NextCommand() is { } command)
        {
            if (!"MLHVQCA".Contains(command))
            {
                throw new FormatException($"'{command}' is not one of M L H V Q C A, which are absolute");
            }

            if ((command == 'M') != (line.Count == 0))
            {
                throw new FormatException(command == 'M' ? "a stroke moves once, at its start" : "a stroke starts with M");
            }

            do
            {
                var piece = command switch
                {
                    'M' => [reader.Point()],
                    'L' => Straight(pen, reader.Point()),
                    'H' => Straight(pen, new Vector2(reader.Number(), pen.Y)),
                    'V' => Straight(pen, new Vector2(pen.X, reader.Number())),
                    'Q' => Quadratic(pen, reader.Point(), reader.Point()),
                    'C' => Cubic(pen, reader.Point(), reader.Point(), reader.Point()),
                    'A' => Arc.Flatten(pen, reader),
                    _ => throw new UnreachableException(),
                };
                if (command != 'M' && piece.Count > 1)
                {
                    joins.Add((line.Count - 1, lastOut));
                    lastOut = Direction(piece[^2], piece[^1]);
                    line.AddRange(piece.Skip(1));
                }
                else if (command == 'M')
                {
                    line.AddRange(piece);
                }

                pen = line[^1];
            }
            while (reader.MoreNumbers());
        }

        if (line.Count < 2)
        {
            throw new FormatException("a stroke needs at least two points");
        }

        return new StrokePath(data, line, CornersOf(line, joins));
    }

    private static List<int> CornersOf(List<Vector2> line, List<(int Index, Vector2 In)> joins)
    {
        var corners = new List<int> { 0 };
        foreach (var (index, incoming) in joins.Skip(1))
        {
            var outgoing = Direction(line[index], line[index + 1]);
            if (Vector2.Dot(incoming, outgoing) < CornerCosine)
            {
                corners.Add(index);
            }
        }

        corners.Add(line.Count - 1);
        return corners;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to) =>
        to == from ? Vector2.Zero : Vector2.Normalize(to - from);

    private static int Pieces(float length) => Math.Max(1, (int)MathF.Ceiling(length / Step));

    private static List<Vector2> Straight(Vector2 from, Vector2 to) =>
        [.. Enumerable.Range(0, Pieces(Vector2.Distance(from, to)) + 1)
            .Select(i => Vector2.Lerp(from, to, i / (float)Pieces(Vector2.Distance(from, to))))];

    private static List<Vector2> Quadratic(Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var n = Pieces(Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2));
        return [.. Enumerable.Range(0, n + 1).Select(i => i / (float)n)
            .Select(t => ((1 - t) * (1 - t) * p0) + (2 * (1 - t) * t * p1) + (t * t * p2))];
    }

    private static List<Vector2> Cubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var n = Pieces(Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2) + Vector2.Distance(p2, p3));
        return [.. Enumerable.Range(0, n + 1).Select(i => i / (float)n).Select(t =>
            ((1 - t) * (1 - t) * (1 - t) * p0) + (3 * (1 - t) * (1 - t) * t * p1)
            + (3 * (1 - t) * t * t * p2) + (t * t * t * p3))];
    }

    /// <summary>Reads path data a number or a command at a time.</summary>
    internal sealed class Reader(string data)
    {
        private int _at;

        public char? NextCommand()
        {
            SkipSpace();
            return _at < data.Length ? data[_at++] : null;
        }

        public bool MoreNumbers()
        {
            SkipSpace();
            return _at < data.Length && !char.IsLetter(data[_at]);
        }

        public Vector2 Point() => new(Number(), Number());

        public float Number()
        {
            SkipSpace();
            var start = _at;
            while (_at < data.Length && (char.IsDigit(data[_at]) || data[_at] == '.' || (data[_at] == '-' && _at == start)))
            {
                _at++;
            }

            return float.TryParse(data.AsSpan(start, _at - start), NumberStyles.Float, CultureInfo.InvariantCulture,
                out var number)
                ? number
                : throw new FormatException($"expected a number at '{data[start..]}'");
        }

        private void SkipSpace()
        {
            while (_at < data.Length && (char.IsWhiteSpace(data[_at]) || data[_at] == ','))
            {
                _at++;
            }
        }
    }
}
