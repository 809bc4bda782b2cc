/*
 * Parse feeds the lines to Read one at a time, and hands the sheet back only if it holds at least
 * one cue. Seconds doubles as the parser's state: while it is 0, no length has been read and a
 * line of another kind is refused. The length has to come first because each Cue checks its times
 * against it.
 */
namespace Plumfeld.Tools.Sounds;

/// <summary>A sound that keeps time with an animation: shared pieces, each placed at its moments.</summary>
public sealed class CueSheet
{
    public const string Extension = ".cues";

    private const int LongestSeconds = 30;

    private readonly List<Cue> _cues = [];

    public double Seconds { get; private set; }

    /// <summary>The level of its loudest moment, in decibels.</summary>
    public int Peak { get; private set; } = Studio.EffectPeak;

    public bool Loops { get; private set; }

    public IReadOnlyList<Cue> Cues => _cues;

    public static CueSheet Parse(string file, string text)
    {
        var sheet = new CueSheet();
        foreach (var line in SourceLine.Split(file, text))
        {
            sheet.Read(line);
        }

        return sheet._cues.Count > 0 ? sheet : throw new ToolException($"{file}: there are no cues");
    }

    private void Read(SourceLine line)
    {
        switch (line.Words)
        {
            // A second 'length 5' matches neither this case nor a later one and ends in the
            // default error, so the length cannot change under cues already checked.
            case ["length", var seconds] when Seconds == 0:
                Seconds = line.Number("length", seconds, 0.1, LongestSeconds);
                break;
            case var _ when Seconds == 0:
                throw line.Error("a cue sheet begins with 'length SECONDS'");
            case ["peak", var peak]:
                Peak = line.Number("peak", peak, -40, -3);
                break;
            case ["loop"]:
                Loops = true;
                break;
            case [_, "at", ..]:
                _cues.Add(new Cue(line, Seconds));
                break;
            default:
                throw line.Error("expected 'peak N', 'loop' or 'PIECE at TIMES'");
        }
    }
}
