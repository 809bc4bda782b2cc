/*
 * Parse reads the lines into settings and voices, then checks that there are notes and that the
 * voices are equally long. Tempo and beats must come before the first voice, because a Voice is
 * given BeatsPerBar when it is made and lays out its notes by it. Ticks and Seconds are worked out
 * from the voices on each call, so they have a meaning only once the bars are read.
 */
namespace Plumfeld.Tools.Sounds;

/// <summary>A piece of music in our own notation, which docs/sound.md describes.</summary>
public sealed class Score
{
    public const string Extension = ".score";
    public const int TicksPerBeat = 480;

    // MIDI keeps its tenth channel for drums.
    private const int MostVoices = 9;

    private readonly List<Voice> _voices = [];

    public int Tempo { get; private set; } = 120;

    public int BeatsPerBar { get; private set; } = 4;

    public bool Loops { get; private set; }

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>
    /// Two bars of 4 beats make 2 * 4 * 480 = 3840 ticks, which last 4 seconds at tempo 120. Max
    /// throws if there are no voices.
    /// </summary>
    public int Ticks => _voices.Max(voice => voice.Bars) * BeatsPerBar * TicksPerBeat;

    public double Seconds => 60.0 * Ticks / TicksPerBeat / Tempo;

    public static Score Parse(string file, string text)
    {
        var score = new Score();
        foreach (var line in SourceLine.Split(file, text))
        {
            score.Read(line);
        }

        // All is also true of an empty list, so a score without voices stops here and MaxBy below
        // has something to choose from.
        if (score._voices.All(voice => voice.Notes.Count == 0))
        {
            throw new ToolException($"{file}: there are no notes");
        }

        // With voices of 8, 6 and 8 bars, the error names the 6-bar voice and points at its last
        // line; a voice without bars is reported where it was declared.
        var longest = score._voices.MaxBy(voice => voice.Bars)!;
        return score._voices.Find(voice => voice.Bars < longest.Bars) is { } early
            ? throw early.LastLine.Error($"{early.Name} ends at bar {early.Bars}, {longest.Name} at {longest.Bars}")
            : score;
    }

    private void Read(SourceLine line)
    {
        switch (line.Words)
        {
            case ["tempo" or "beats", _] when _voices.Count > 0:
                throw line.Error($"{line.Words[0]} must come before the voices");
            case ["tempo", var tempo]:
                Tempo = line.Number("tempo", tempo, 20, 400);
                break;
            case ["beats", var beats]:
                BeatsPerBar = line.Number("beats", beats, 1, 12);
                break;
            case ["loop"]:
                Loops = true;
                break;
            case ["voice", var name, ..] when Find(name) is not null:
                throw line.Error($"there is already a voice '{name}'");
            case ["voice", _, _, ..] when _voices.Count == MostVoices:
                throw line.Error($"a score has at most {MostVoices} voices");
            case ["voice", _, _, ..]:
                _voices.Add(new Voice(line, BeatsPerBar));
                break;
            case [var name, "|", ..]:
                (Find(name) ?? throw line.Error($"there is no voice '{name}'")).AddBars(line);
                break;
            default:
                throw line.Error("expected 'tempo N', 'beats N', 'loop', 'voice NAME INSTRUMENT' or 'NAME | bars |'");
        }
    }

    private Voice? Find(string name) => _voices.Find(voice => voice.Name == name);
}
