/*
 * Checks which sounds are made again from their sources, and what happens when making one fails.
 * Several tests call SoundLibrary.Update through a helper whose maker only notes the source's name
 * and writes a placeholder Ogg, so their sources need not be real ones. Bad sources go through the
 * command itself, to reach the parsers. One test looks at the repository's own content folder.
 */
using System.CommandLine;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Sounds;

namespace Plumfeld.Tests.Tools;

public sealed class SoundLibraryTests : IDisposable
{
    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_committed_sounds_were_made_from_the_committed_sources()
    {
        // The maker is called just for a source that is out of date, so any call at all is a
        // failure.
        new SoundLibrary(Path.Combine(Repository.Root, "content"))
            .Update((source, _) => Assert.Fail($"{source} has changed: run 'plumfeld-tools sounds'"));
    }

    [Fact]
    public void Only_what_is_new_changed_or_missing_is_made_again()
    {
        _content.Write("scores/effects/pop.sox", "one");
        _content.Write("scores/music/tune.score", "one");
        Assert.Equal(["pop.sox", "tune.score"], Update());
        Assert.Empty(Update());

        _content.Write("scores/music/tune.score", "two");
        Assert.Equal(["tune.score"], Update());

        File.Delete(_content["sound/effects/pop.ogg"]);
        Assert.Equal(["pop.sox"], Update());

        // Going back to an earlier text counts as a change too: what matters is the text the
        // present Ogg was made from.
        _content.Write("scores/music/tune.score", "one");
        Assert.Equal(["tune.score"], Update());
    }

    [Fact]
    public void A_changed_piece_remakes_the_cue_sheets_that_use_it_and_has_no_sound_of_its_own()
    {
        _content.Write("scores/pieces/yip.call", "one");
        _content.Write("scores/pieces/pop.sox", "one");
        _content.Write("scores/bark.cues", "length 1\npop at 0\nyip at 0.5");
        _content.Write("scores/bubble.cues", "length 1\npop at 0");
        // The pieces are not in the list, since they are only parts of the sheets that name them.
        Assert.Equal(["bark.cues", "bubble.cues"], Update());

        _content.Write("scores/pieces/yip.call", "two");
        Assert.Equal(["bark.cues"], Update());
    }

    [Fact]
    public void A_failure_keeps_the_work_done_before_it()
    {
        _content.Write("scores/a.sox", "");
        _content.Write("scores/b.sox", "");

        // a.sox is made before b.sox throws out of Update, and it is remembered although the run
        // did not finish.
        Assert.Throws<ToolException>(() => Update(failAt: "b.sox"));

        Assert.Equal(["b.sox"], Update());
    }

    [Fact]
    public void Two_sources_cannot_make_the_same_sound()
    {
        _content.Write("scores/pop.score", "");
        _content.Write("scores/pop.sox", "");

        // Both sources would give pop.ogg.
        Assert.Contains("makes the same Ogg", Assert.Throws<ToolException>(() => Update()).Message);
    }

    [Theory]
    [InlineData("pop.score", "tempo 90\ntempo fast", "pop.score:2: tempo must be")]
    [InlineData("pop.sox", "synth 1 sine 440\ngain 3", "pop.sox:2: a layer begins with 'synth'")]
    [InlineData("pop.sox", "# Nothing yet", "pop.sox: there are no layers")]
    [InlineData("pop.cues", "yip at 0", "pop.cues:1: a cue sheet begins with 'length")]
    [InlineData("pop.cues", "length 1.5\nyip at 1 2", "pop.cues:2: a time must be a number from 0 to 1.5, not '2'")]
    [InlineData("pop.cues", "length 1\nyip at gain=-3", "pop.cues:2: yip has no times")]
    [InlineData("pop.cues", "length 1\nyip at 0", "pop.cues:2: there is no piece 'yip'")]
    public void A_bad_source_leaves_the_old_sound_as_it_was(string name, string text, string message)
    {
        _content.Write($"scores/{name}", text);
        // An Ogg that is already there does not make a new source count as done, so the command
        // still tries it.
        _content.Write("sound/pop.ogg", "old");
        var command = new SoundsCommand().Parse(["--content", _content.Path]);

        // With its default handler on, System.CommandLine would catch the exception and return an
        // exit code, and the test would not see it.
        var error = Assert.Throws<ToolException>(
            () => command.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false }));

        Assert.Contains(message, error.Message);
        Assert.Equal("old", File.ReadAllText(_content["sound/pop.ogg"]));
    }

    [Fact]
    public void A_missing_program_names_the_package_to_install()
    {
        // The path leads into the empty temporary folder, so the program is not found even where a
        // hum is installed.
        var missing = new ExternalProgram(_content["hum"], "hum-utils");

        var error = Assert.Throws<ToolException>(() => missing.Run("pop.sox"));

        Assert.EndsWith("install the Debian package hum-utils", error.Message);
    }

    /// <summary>
    /// Returns the file names in the order they were made. At failAt the throw comes before the
    /// name is added or the Ogg written, and leaves through Update as a real maker's error would.
    /// </summary>
    private List<string> Update(string? failAt = null)
    {
        var made = new List<string>();
        new SoundLibrary(_content.Path).Update((source, ogg) =>
        {
            var name = Path.GetFileName(source);
            made.Add(name != failAt ? name : throw new ToolException(name));
            _content.Write(ogg, "sound");
        });
        return made;
    }
}
