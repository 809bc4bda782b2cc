/*
 * Takes a voice's options from the line that declares it, then turns lines of bars into notes
 * placed in ticks. AddBars cuts a line into bars, AddBar cuts a bar into equal steps, and Strike
 * makes the note for each key. The notes of the latest step stay in _sounding across steps, bars
 * and lines, so that a later '-' can lengthen them. Bars counts the finished bars and so fixes
 * where the next one starts.
 */
namespace Plumfeld.Tools.Sounds;

/// <summary>One instrument of a score, and the notes it plays.</summary>
public sealed class Voice
{
    private readonly List<Note> _notes = [];
    private readonly int _beatsPerBar;
    private readonly bool _rings;
    private List<Note> _sounding = [];

    /// <summary>Reads <c>voice NAME INSTRUMENT [volume=N] [pan=N] [ring]</c>.</summary>
    public Voice(SourceLine line, int beatsPerBar)
    {
        _beatsPerBar = beatsPerBar;
        LastLine = line;
        Name = line.Words[1];
        Instrument = line.Number("the instrument", line.Words[2], 1, 128);
        foreach (var option in line.Words[3..])
        {
            switch (option.Split('='))
            {
                case ["volume", var volume]:
                    Volume = line.Number("volume", volume, 1, 127);
                    break;
                case ["pan", var pan]:
                    Pan = line.Number("pan", pan, -63, 63);
                    break;
                case ["ring"]:
                    _rings = true;
                    break;
                default:
                    throw line.Error($"expected 'volume=N', 'pan=N' or 'ring', not '{option}'");
            }
        }
    }

    public string Name { get; }

    /// <summary>The General MIDI number, counted from 1 as the printed tables do.</summary>
    public int Instrument { get; }

    public int Volume { get; } = 100;

    public int Pan { get; }

    public int Bars { get; private set; }

    public SourceLine LastLine { get; private set; }

    public IReadOnlyList<Note> Notes => _notes;

    /// <summary>Reads <c>NAME | steps | steps |</c>, which goes on where the voice's last line ended.</summary>
    public void AddBars(SourceLine line)
    {
        // Kept so that Score.Parse can point at this line if the voice ends too early.
        LastLine = line;
        foreach (var bar in string.Join(' ', line.Words[1..]).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            AddBar(line, bar.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    private void AddBar(SourceLine line, string[] steps)
    {
        // One step may fill the whole bar; otherwise the steps must divide evenly among the beats.
        // With 4 beats, 1, 4 or 8 steps fit and 6 do not.
        if (steps.Length == 0 || (steps.Length > 1 && steps.Length % _beatsPerBar != 0))
        {
            throw line.Error($"bar {Bars + 1} has {steps.Length} steps, which do not fit {_beatsPerBar} beats");
        }

        var barTicks = _beatsPerBar * Score.TicksPerBeat;
        // In a first bar of 4 beats and 8 steps, step 3 falls on 3 * 1920 / 8 = 720. It reads Bars
        // when called, so Bars may go up only after the last step is placed.
        int TickOf(int step) => Bars * barTicks + step * barTicks / steps.Length;

        foreach (var (index, step) in steps.Index())
        {
            // A '-' leaves _sounding alone, even over a bar line, and after a rest that list is
            // empty, so the silence goes on.
            if (step != "-")
            {
                _sounding = step == "." ? [] : [.. step.Split('+').Select(name => Strike(line, name, TickOf(index)))];
            }
            else if (Bars == 0 && index == 0)
            {
                throw line.Error("'-' has nothing to hold");
            }

            // In a first bar of 4 beats and 4 steps, a note on the second step ends at 960, or at
            // 1920 if the voice rings.
            _sounding.ForEach(note => note.End = TickOf(_rings ? steps.Length : index + 1));
        }

        Bars++;
    }

    private Note Strike(SourceLine line, string name, int tick)
    {
        var key = Note.KeyOf(name) ?? throw line.Error($"'{name}' in bar {Bars + 1} is not a note");

        // A channel sounds each key once: left ringing, the earlier note's end would cut this one short.
        if (_notes.FindLast(note => note.Key == key) is { } earlier)
        {
            // A ringing C4 due to end at 1920 ends at 480 if struck again there, while one that
            // ended sooner keeps its end. An equal start means the same key twice in one chord,
            // even if spelt C#4 and Db4.
            earlier.End = earlier.Start < tick
                ? Math.Min(earlier.End, tick)
                : throw line.Error($"a chord in bar {Bars + 1} has {name} twice");
        }

        _notes.Add(new Note(key, tick));
        return _notes[^1];
    }
}
