/*
 * Checks a store of audio clips that loads what it is told to hold and lets go of what a later
 * call leaves out. Load stands in for the decoder and records each request, so the tests can count
 * decodings.
 */
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tests.Engine;

public sealed class HeldClipsTests
{
    private readonly List<string> _loads = [];

    [Fact]
    public void A_held_clip_is_decoded_once_and_let_go_when_no_longer_held()
    {
        using var test = new TestStage();
        var clips = new HeldClips(test.Stage.Journal, Load);

        clips.Hold(["one", "two", "one"]);
        var first = test.Finish(clips.Get("one"));
        clips.Hold(["two", "three"]);
        // "one" is no longer held, so this Get loads it without storing it, and Keep has to load
        // it again. That makes the last two entries in the expected list.
        test.Finish(clips.Get("one"));
        var kept = test.Finish(clips.Keep("one"));

        Assert.NotSame(first, kept);
        Assert.Same(kept, test.Finish(clips.Get("one")));
        Assert.Equal(["one", "two", "three", "one", "one"], _loads);
    }

    [Fact]
    public void A_clip_that_cannot_be_had_is_silence_and_is_reported_once_while_it_is_held()
    {
        using var test = new TestStage();
        var clips = new HeldClips(test.Stage.Journal, Load);

        clips.Hold(["broken"]);
        var heard = new[] { clips.Get("broken"), clips.Keep("broken"), clips.Get("broken") }.Select(test.Finish);

        // Select is lazy, so the three tasks are finished only here, and the errors must be read
        // afterwards.
        Assert.All(heard, Assert.Null);
        Assert.Equal(["sound not found: broken"], test.Errors);
    }

    private Task<AudioClip?> Load(string id)
    {
        _loads.Add(id);
        return id == "broken"
            ? Task.FromException<AudioClip?>(new ContentException("The clip is damaged."))
            : Task.FromResult<AudioClip?>(new AudioClip(id, new short[8], 1, 8000));
    }
}
