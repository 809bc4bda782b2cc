namespace Plumfeld.Tools.Sounds;

/// <summary>Writes a score as a standard MIDI file of one track, a channel to each voice.</summary>
public static class MidiFile
{
    private const int NoteOff = 0x80, NoteOn = 0x90, Control = 0xB0, ProgramChange = 0xC0;
    private const int VolumeControl = 7, PanControl = 10, ReverbControl = 91;
    private const int Centre = 64, Reverb = 60;
    private const int DownbeatVelocity = 76, BeatVelocity = 68, OffbeatVelocity = 60;
    private const int MicrosecondsPerMinute = 60_000_000;

    // A synthesiser stops at the end of the track, so the track runs on until the last notes have died away.
    private const int TailSeconds = 5;

    public static byte[] From(Score score)
    {
        var tailTicks = TailSeconds * score.Tempo * Score.TicksPerBeat / 60;
        Message[] messages =
        [
            new(0, [0xFF, 0x51, 3, .. BigEndian(MicrosecondsPerMinute / score.Tempo, 3)]),
            .. score.Voices.SelectMany((voice, channel) => Play(score, voice, channel)),
            new(score.Ticks + tailTicks, [0xFF, 0x2F, 0]),
        ];

        var track = new List<int>();
        var now = 0;

        // The sort is stable, so a repeated key is let go before it is struck again.
        foreach (var (tick, bytes) in messages.OrderBy(message => message.Tick))
        {
            track.AddRange([.. VariableLength(tick - now), .. bytes]);
            now = tick;
        }

        int[] header = [.. BigEndian(0, 2), .. BigEndian(1, 2), .. BigEndian(Score.TicksPerBeat, 2)];
        return [.. Chunk("MThd", header), .. Chunk("MTrk", [.. track])];
    }

    private static IEnumerable<Message> Play(Score score, Voice voice, int channel)
    {
        yield return new(0, [ProgramChange | channel, voice.Instrument - 1]);
        yield return new(0, [Control | channel, VolumeControl, voice.Volume]);
        yield return new(0, [Control | channel, PanControl, Centre + voice.Pan]);
        yield return new(0, [Control | channel, ReverbControl, Reverb]);
        foreach (var note in voice.Notes)
        {
            yield return new(note.Start, [NoteOn | channel, note.Key, Velocity(score, note.Start)]);
            yield return new(note.End, [NoteOff | channel, note.Key, 0]);
        }
    }

    // Leaning on the beat, as a player does, keeps a tune from sounding like a machine.
    private static int Velocity(Score score, int tick) =>
        tick % (score.BeatsPerBar * Score.TicksPerBeat) == 0 ? DownbeatVelocity
        : tick % Score.TicksPerBeat == 0 ? BeatVelocity
        : OffbeatVelocity;

    private static IEnumerable<byte> Chunk(string tag, int[] body) =>
        tag.Select(letter => (int)letter).Concat(BigEndian(body.Length, 4)).Concat(body).Select(value => (byte)value);

    private static IEnumerable<int> BigEndian(int value, int length) =>
        Enumerable.Range(1, length).Select(place => (value >> (8 * (length - place))) & 0xFF);

    // Seven bits a byte, highest first; the top bit says that more follow.
    private static int[] VariableLength(int value, int more = 0) =>
        value < 0x80 ? [value | more] : [.. VariableLength(value >> 7, 0x80), (value & 0x7F) | more];

    private readonly record struct Message(int Tick, int[] Bytes);
}
