namespace Plumfeld.Tools.Sounds;

/// <summary>One line of a cue sheet: a piece, how it is played, and when.</summary>
public sealed class Cue
{
    private readonly List<double> _times = [];

    /// <summary>Reads <c>PIECE at TIME… [gain=N] [pitch=N]</c>.</summary>
    public Cue(SourceLine line, double sheetSeconds)
    {
        Line = line;
        foreach (var word in line.Words[2..])
        {
            switch (word.Split('='))
            {
                case ["gain", var gain]:
                    Gain = line.Number("gain", gain, -40, 0);
                    break;
                case ["pitch", var pitch]:
                    Pitch = line.Number("pitch", pitch, -12, 12);
                    break;
                default:
                    _times.Add(line.Number("a time", word, 0, sheetSeconds));
                    break;
            }
        }

        if (_times.Count == 0)
        {
            throw line.Error($"{Piece} has no times");
        }
    }

    public SourceLine Line { get; }

    public string Piece => Line.Words[0];

    public IReadOnlyList<double> Times => _times;

    /// <summary>In decibels. At 0, all pieces peak alike.</summary>
    public int Gain { get; }

    /// <summary>In semitones. As on a tape, higher is also quicker.</summary>
    public int Pitch { get; }
}
