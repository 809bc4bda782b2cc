/*
 * Checks how score text becomes notes, and notes a MIDI file. One test parses single voices and
 * compares the key, start and end of their notes; another carries a whole score through
 * Score.Parse and MidiFile.From and compares the bytes. The last gives the parser one mistake at a
 * time and expects a ToolException that says where it is.
 */
using Plumfeld.Tools;
using Plumfeld.Tools.Sounds;

namespace Plumfeld.Tests.Tools;

public sealed class ScoreTests
{
    /// <summary>
    /// A bar of 4 beats is 1920 ticks, shared among its steps: four steps get 480 each, eight get
    /// 240. In the first case '-' holds C4 to 960, '.' is silent and F#4 runs from 1440 to 1920.
    /// With ring, E4 sounds on to the end of its bar at 1920, while the first C4 stops at 960,
    /// where C4 is struck again.
    /// </summary>
    [Theory]
    [InlineData("", "| C4 - . F#4 |", "60@0-960 66@1440-1920")]
    [InlineData("", "| Bb2+Cb4 | - - . . # a comment", "46@0-2880 59@0-2880")]
    [InlineData("", "| A4 A4 A4 - - - - - |\r\n\r\nv | . - G8 - |", "69@0-240 69@240-480 69@480-1920 115@2880-3840")]
    [InlineData("ring", "| C4 E4 C4 . | G4 |", "60@0-960 64@480-1920 60@960-1920 67@1920-3840")]
    public void Steps_share_their_bar_equally(string options, string bars, string notes)
    {
        var voice = Score.Parse("a.score", $"voice v 1 {options}\nv {bars}").Voices[0];

        Assert.Equal(notes, string.Join(' ', voice.Notes.Select(note => $"{note.Key}@{note.Start}-{note.End}")));
    }

    [Fact]
    public void A_score_becomes_a_standard_midi_file()
    {
        var score = Score.Parse("a.score", """
            tempo 60
            beats 2
            voice tune 9 volume=80 pan=-4
            voice bass 33
            tune | C4 C4 - - |
            bass | .  C2     |
            """);

        var expected = """
            4D546864 00000006 0000 0001 01E0
            4D54726B 00000045
            00 FF5103 0F4240
            00 C008  00 B00750  00 B00A3C  00 B05B3C  00 903C4C
            00 C120  00 B10764  00 B10A40  00 B15B3C
            8170 803C00  00 903C3C
            8170 912444
            8360 803C00  00 812400
            9260 FF2F00
            """;
        // Everything but hex digits is dropped from the expected text, so its spacing is free, but
        // its letters must be capitals, as Convert.ToHexString writes them.
        Assert.Equal(string.Concat(expected.Where(char.IsAsciiHexDigit)), Convert.ToHexString(MidiFile.From(score)));
        // One bar of 2 beats at 60 beats a minute.
        Assert.Equal(2, score.Seconds);
    }

    [Theory]
    [InlineData("tempo 0", ":1: tempo must be a number from 20 to 400, not '0'")]
    [InlineData("# Title\n\ntmepo 90", ":3: expected 'tempo N'")]
    [InlineData("voice v harp", ":1: the instrument must be a number from 1 to 128, not 'harp'")]
    [InlineData("voice v 1 loud", ":1: expected 'volume=N', 'pan=N' or 'ring', not 'loud'")]
    [InlineData("voice v 1\nbeats 3", ":2: beats must come before the voices")]
    [InlineData("voice v 1\nvoice v 2", ":2: there is already a voice 'v'")]
    [InlineData("voice v 1\nw | C4 |", ":2: there is no voice 'w'")]
    [InlineData("voice v 1\nv | C4 | H4 |", ":2: 'H4' in bar 2 is not a note")]
    [InlineData("voice v 1\nv | C4 D4 E4 |", ":2: bar 1 has 3 steps, which do not fit 4 beats")]
    [InlineData("voice v 1\nv | C4 | | C4 |", ":2: bar 2 has 0 steps")]
    [InlineData("voice v 1\nv | - |", ":2: '-' has nothing to hold")]
    [InlineData("voice v 1\nv | C4+C4 |", ":2: a chord in bar 1 has C4 twice")]
    [InlineData("voice v 1\nvoice w 1\nv | C4 |\nw | C4 | C4 |", ":3: v ends at bar 1, w at 2")]
    [InlineData("voice v 1\nv | . |", ": there are no notes")]
    public void A_mistake_is_reported_with_its_file_and_line(string text, string message)
    {
        var error = Assert.Throws<ToolException>(() => Score.Parse("a.score", text));

        // Only the start is compared, so a message may go on after it.
        Assert.StartsWith($"a.score{message}", error.Message);
    }
}
