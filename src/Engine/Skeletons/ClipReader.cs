/*
 * Turns lines of words into clips of the rig. Clip, loop or pose begins a clip and registers it at
 * once, and the lines that follow add layers to it until the next one begins. A line starting with
 * "with" mixes in an earlier clip; any other names a bone, then its channels with their keys. A
 * bad word throws, and what was added before it stays.
 */
using Plumfeld.Engine.Motion;

namespace Plumfeld.Engine.Skeletons;

/// <summary>Adds clips to a rig, line by line.</summary>
internal sealed class ClipReader(Rig rig)
{
    /// <summary>
    /// These words also end a list of keys, so a second or later key cannot be spelled like a
    /// channel.
    /// </summary>
    private static readonly Dictionary<string, Channel> Channels =
        Enum.GetValues<Channel>().ToDictionary(channel => channel.ToString().ToLowerInvariant());

    /// <summary>
    /// A jump has no ease, so Curve holds the earlier value until the key's time.
    /// </summary>
    private static readonly Dictionary<string, Ease?> Eases = new()
    {
        [""] = Ease.InOutSine,
        ["in"] = Ease.InQuad,
        ["out"] = Ease.OutQuad,
        ["even"] = Ease.Linear,
        ["back"] = Ease.OutBack,
        ["jump"] = null,
    };

    private Clip? _clip;

    public void Read(Words line)
    {
        if (line.Next is "clip" or "loop" or "pose")
        {
            Begin(line);
            return;
        }

        var layers = _clip?.Layers ?? throw line.Fault("No clip has begun.");
        if (line.Take("with"))
        {
            layers.Add(ReadMix(line));
            return;
        }

        var bone = line.IndexOf(line.Take(), rig.Names);
        while (line.Next is not null)
        {
            layers.Add(ReadTrack(line, bone));
        }
    }

    private void Begin(Words line)
    {
        var (kind, name) = (line.Take(), line.Take());
        _clip = new Clip(kind == "pose" ? 0 : line.Number(line.Take()), Loops: kind == "loop");
        // A loop takes its time modulo Seconds, which would be NaN at 0.
        if (kind != "pose" && _clip.Seconds <= 0)
        {
            throw line.Fault("A clip must last some time.");
        }

        if (!rig.Clips.TryAdd(name, _clip))
        {
            throw line.Fault($"There is a clip '{name}' already.");
        }
    }

    private Mix ReadMix(Words line)
    {
        var name = line.Take();
        // Begin has already registered the current clip, so it is refused by reference; otherwise
        // it could contain itself.
        if (!rig.Clips.TryGetValue(name, out var clip) || ReferenceEquals(clip, _clip))
        {
            throw line.Fault($"No clip '{name}' comes before this one.");
        }

        var keys = line.Next is null ? [new Key(0, Vector2.One, null)] : ReadKeys(line, line.Pair);
        return new Mix(clip, new Curve(Vector2.Zero, keys));
    }

    private Track ReadTrack(Words line, int index)
    {
        var (bone, word) = (rig.Bones[index], line.Take());
        if (!Channels.TryGetValue(word, out var channel))
        {
            throw line.Fault($"A bone cannot '{word}'.");
        }

        if (channel == Channel.Show)
        {
            // The value is an index into the bone's pictures. Easing from 1 to 3 would pass
            // through 2, so any ease is dropped. Before the first key the curve gives -1, no
            // choice.
            var swaps = ReadKeys(line, name => new Vector2(PictureOf(bone, name, line)))
                .Select(key => key with { Ease = null });
            return new Track(index, channel, new Curve(new Vector2(Bone.None), [.. swaps]));
        }

        // Poses add up from a rest of zero, so a size of 1.2 is kept as 0.2, and a fade of 0 on a
        // visible bone as -1.
        var rest = channel == Channel.Size || (channel == Channel.Fade && !bone.IsHidden) ? Vector2.One : Vector2.Zero;
        return new Track(index, channel, new Curve(Vector2.Zero, ReadKeys(line, text => line.Pair(text) - rest)));
    }

    /// <summary>A picture goes by the end of its id. A dash leaves the choice to earlier layers.</summary>
    private static int PictureOf(Bone bone, string name, Words line) =>
        bone.Pictures.ToList().FindIndex(picture => picture.Name.EndsWith($"-{name}", StringComparison.Ordinal)) switch
        {
            Bone.None when name != "-" => throw line.Fault($"The bone '{bone.Name}' has no picture '{name}'."),
            var index => index,
        };

    /// <summary>Reads words of the form "time:value/ease", in which the time and the ease may be left out.</summary>
    private static Key[] ReadKeys(Words line, Func<string, Vector2> valueOf)
    {
        var keys = new List<Key>();
        do
        {
            var word = line.Take();
            // The word 0.5:2/out gives time 0.5, value 2 and ease out.
            var (timed, easeName) = word.Split('/') is [var left, var right] ? (left, right) : (word, "");
            var (time, value) = timed.Split(':') is [var when, var what] ? (line.Number(when), what) : (0, timed);
            // A left-out time counts as 0, so only the first key may omit it.
            if (time < 0 || (keys.Count > 0 && time <= keys[^1].Time))
            {
                throw line.Fault($"The key '{word}' comes too early.");
            }

            keys.Add(Eases.TryGetValue(easeName, out var ease)
                ? new Key(time, valueOf(value), ease)
                : throw line.Fault($"There is no ease '{easeName}'."));
        }
        while (line.Next is { } next && !Channels.ContainsKey(next));
        return [.. keys];
    }
}
