namespace Plumfeld.Tools.Sounds;

/// <summary>One utterance of a small animal, as poses of its throat and mouth that glide into each other.</summary>
public sealed class Call
{
    public const string Extension = ".call";

    private const int LongestSeconds = 10;

    // The two lowest resonances in hertz, of a mouth a little smaller than a child's.
    private static readonly Dictionary<string, Vector2> Vowels = new()
    {
        ["mm"] = new(280, 700),
        ["oo"] = new(480, 1000),
        ["oh"] = new(700, 1250),
        ["ah"] = new(1100, 1750),
        ["eh"] = new(850, 2300),
        ["ee"] = new(500, 2900),
    };

    private readonly List<(float Time, Pose Pose)> _keys = [];

    public float Seconds => _keys[^1].Time;

    public static Call Parse(string file, string text)
    {
        var call = new Call();
        foreach (var line in SourceLine.Split(file, text))
        {
            call.Read(line);
        }

        return call._keys.Count > 1 ? call : throw new ToolException($"{file}: a call needs two poses or more");
    }

    /// <summary>Before the first pose and after the last, the throat is silent.</summary>
    public Pose At(float time)
    {
        var next = _keys.FindIndex(key => key.Time > time);
        if (next <= 0)
        {
            return _keys[next == 0 ? 0 : ^1].Pose with { Voice = 0, Breath = 0 };
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        return from.Pose.Towards(to.Pose, (time - from.Time) / (to.Time - from.Time));
    }

    private void Read(SourceLine line)
    {
        if (line.Words is not [var time, var pitch, var vowel, var voice, var breath, var growl])
        {
            throw line.Error("expected 'TIME PITCH VOWEL VOICE BREATH GROWL'");
        }

        var seconds = line.Number("the time", time, 0f, LongestSeconds);
        if (_keys.Count > 0 && seconds <= Seconds)
        {
            throw line.Error($"the time {time} is not later than the one before");
        }

        _keys.Add((seconds, new Pose(
            line.Number("the pitch", pitch, 60, 3000),
            Vowels.TryGetValue(vowel, out var formants)
                ? formants
                : throw line.Error($"'{vowel}' is not one of {string.Join(", ", Vowels.Keys)}"),
            line.Number("voice", voice, 0f, 1f),
            line.Number("breath", breath, 0f, 1f),
            line.Number("growl", growl, 0f, 1f))));
    }
}
