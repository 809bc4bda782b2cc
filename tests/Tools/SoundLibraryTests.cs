using System.CommandLine;
using Plumfeld.Tools;
using Plumfeld.Tools.Sounds;

namespace Plumfeld.Tests.Tools;

public sealed class SoundLibraryTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("plumfeld-test-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void The_committed_sounds_were_made_from_the_committed_sources()
    {
        new SoundLibrary(Path.Combine(Repository.Root, "content"))
            .Update((source, _) => Assert.Fail($"{source} has changed: run 'plumfeld-tools sounds'"));
    }

    [Fact]
    public void Only_what_is_new_changed_or_missing_is_made_again()
    {
        Write("scores/effects/pop.sox", "one");
        Write("scores/music/tune.score", "one");
        Assert.Equal(["pop.sox", "tune.score"], Update());
        Assert.Empty(Update());

        Write("scores/music/tune.score", "two");
        Assert.Equal(["tune.score"], Update());

        File.Delete(At("sound/effects/pop.ogg"));
        Assert.Equal(["pop.sox"], Update());

        Write("scores/music/tune.score", "one");
        Assert.Equal(["tune.score"], Update());
    }

    [Fact]
    public void A_failure_keeps_the_work_done_before_it()
    {
        Write("scores/a.sox", "");
        Write("scores/b.sox", "");

        Assert.Throws<ToolException>(() => Update(failAt: "b.sox"));

        Assert.Equal(["b.sox"], Update());
    }

    [Fact]
    public void Two_sources_cannot_make_the_same_sound()
    {
        Write("scores/pop.score", "");
        Write("scores/pop.sox", "");

        Assert.Contains("makes the same Ogg", Assert.Throws<ToolException>(() => Update()).Message);
    }

    [Theory]
    [InlineData("pop.score", "tempo 90\ntempo fast", "pop.score:2: tempo must be")]
    [InlineData("pop.sox", "synth 1 sine 440\ngain 3", "pop.sox:2: a layer begins with 'synth'")]
    [InlineData("pop.sox", "# Nothing yet", "pop.sox: there are no layers")]
    public void A_bad_source_leaves_the_old_sound_as_it_was(string name, string text, string message)
    {
        Write($"scores/{name}", text);
        Write("sound/pop.ogg", "old");
        var command = new SoundsCommand().Parse(["--content", _content]);

        var error = Assert.Throws<ToolException>(
            () => command.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false }));

        Assert.Contains(message, error.Message);
        Assert.Equal("old", File.ReadAllText(At("sound/pop.ogg")));
    }

    [Fact]
    public void A_missing_program_names_the_package_to_install()
    {
        var error = Assert.Throws<ToolException>(() => new ExternalProgram(At("hum"), "hum-utils").Run("pop.sox"));

        Assert.EndsWith("install the Debian package hum-utils", error.Message);
    }

    private List<string> Update(string? failAt = null)
    {
        var made = new List<string>();
        new SoundLibrary(_content).Update((source, ogg) =>
        {
            var name = Path.GetFileName(source);
            made.Add(name != failAt ? name : throw new ToolException(name));
            Write(ogg, "sound");
        });
        return made;
    }

    private string At(string path) => Path.Combine(_content, path);

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(path))!);
        File.WriteAllText(At(path), text);
    }
}
