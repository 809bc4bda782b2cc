using System.CommandLine;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Narration;

namespace Plumfeld.Tests.Tools;

public sealed class NarrationTests : IDisposable
{
    private const string Header = "poem_id,page_id,lang_en,audio_en,lang_de,audio_de";
    private const string PicoText =
        """<volume level="30"><speed level="85">Hop, hop,<break time="350ms"/>stop!</speed></volume>""";

    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_committed_narration_was_read_from_the_committed_sheet()
    {
        new NarrationLibrary(Path.Combine(Repository.Root, "content"))
            .Update((take, _) => Assert.Fail($"{take.Clip.Name} has changed: run 'plumfeld-tools narrate'"));
    }

    [Theory]
    [InlineData("hop,1,\"Hop,\r\n  hop!\",hop-1-en,Hüpf!,hop-1-de", "en/hop-1-en=Hop,|hop! de/hop-1-de=Hüpf!")]
    [InlineData("hop,1,Hop!,,Hüpf!,hop-1-de\n,2,,hop-2-en", "de/hop-1-de=Hüpf!")]
    [InlineData("hop,1,\" \n\",hop-1-en\n,,Stray,stray-en", "")]
    public void A_page_asks_for_a_clip_in_each_language_that_has_a_text_and_an_audio_id(string rows, string clips)
    {
        WriteSheet(rows);

        var asked = Library().Takes.Select(take => $"{take.Clip.Name}={string.Join('|', take.Clip.Lines)}");

        Assert.Equal(clips, string.Join(' ', asked));
    }

    [Fact]
    public void A_language_without_an_audio_column_or_without_texts_needs_no_voice()
    {
        WriteSheet("hop,1,Hop!,hop-1-en,,,Tiào!,,hop-1-it", header: $"{Header},lang_zh,lang_it,audio_it");

        Assert.Equal(["en/hop-1-en"], Library().Takes.Select(take => take.Clip.Name));
    }

    [Theory]
    [InlineData(",1,Hop!,hop\n,2,Stop!,hop", "row 3, column 'audio_en': expected an audio id that no other page")]
    [InlineData(",1,Hop!,Hop 1", "row 2, column 'audio_en': expected an audio id of lower-case letters")]
    [InlineData(",1,Hop!,../hop", "row 2, column 'audio_en': expected an audio id of lower-case letters")]
    [InlineData(",1,,,,,Salta!,hop-1-it", "column 'audio_it': expected no audio id, as there is no voice for 'it'")]
    public void A_page_that_cannot_be_narrated_is_named_with_its_cell(string rows, string message)
    {
        WriteSheet(rows, header: $"{Header},lang_it,audio_it");

        Assert.Contains(message, Assert.Throws<ToolException>(() => Library().Takes).Message);
    }

    [Fact]
    public void Only_clips_that_are_new_changed_or_missing_are_recorded_again()
    {
        WriteSheet(",1,Hop!,hop-1-en,Hüpf!,hop-1-de\n,2,Stop!,hop-2-en,Halt!,hop-2-de");
        Assert.Equal(["en/hop-1-en", "de/hop-1-de", "en/hop-2-en", "de/hop-2-de"], Record());
        Assert.Empty(Record());

        WriteSheet(",1,\"Hop,\nhop!\",hop-1-en,Hüpf!,hop-1-de\n,2,Stop!,hop-2-en,Halt!,hop-2-de");
        Assert.Equal(["en/hop-1-en"], Record());

        File.Delete(_content["sound/narration/de/hop-2-de.ogg"]);
        Assert.Equal(["de/hop-2-de"], Record());

        WriteSheet(",2,Stop!,hop-2-en,Halt!,hop-2-de\n,1,\"Hop,\nhop!\",hop-1-en,Hüpf!,hop-1-de");
        Assert.Empty(Record());
    }

    [Fact]
    public void A_failure_keeps_the_clips_recorded_before_it()
    {
        WriteSheet(",1,Hop!,hop-1-en,Hüpf!,hop-1-de");

        Assert.Throws<ToolException>(() => Record(failAt: "de/hop-1-de"));

        Assert.Equal(["de/hop-1-de"], Record());
    }

    [Fact]
    public void A_clip_that_no_page_asks_for_is_reported_and_deleted_only_when_pruning()
    {
        WriteSheet(",1,Hop!,hop-1-en\n,2,Stop!,hop-2-en");
        Record();
        WriteSheet(",1,Hop!,hop-1-en\n,2,,hop-2-en");
        var unasked = _content["sound/narration/en/hop-2-en.ogg"];

        Assert.Contains($"No page asks for {unasked}; --prune deletes it", Narrate());
        Assert.True(File.Exists(unasked));

        Assert.Contains($"Deleted {unasked}, which no page asks for", Narrate("--prune"));
        Assert.False(File.Exists(unasked));
        Assert.DoesNotContain("hop-2-en", File.ReadAllText(_content["sheets/library/narration-stamps.txt"]));
    }

    [Theory]
    [InlineData("en", "RHVoice-test -p clb -r 85 -i speech.txt -o voice.wav < Hop, hop,\n\nstop!\n")]
    [InlineData("ru", "RHVoice-test -p anna -r 85 -i speech.txt -o voice.wav < Hop, hop,\n\nstop!\n")]
    [InlineData("es", $"pico2wave -l es-ES -w voice.wav {PicoText}")]
    [InlineData("fr", $"pico2wave -l fr-FR -w voice.wav {PicoText}")]
    public void Each_language_is_read_by_its_own_voice_slowly_and_with_a_pause_after_each_line(
        string language, string command)
    {
        var take = new Take(new Clip(language, "hop", "Hop, hop,\nstop!"));

        Assert.Equal(command, take.Steps("")[0].ToString());
    }

    private NarrationLibrary Library() => new(_content.Path);

    private void WriteSheet(string rows, string header = Header) =>
        _content.Write($"sheets/library/{NarrationLibrary.Pages}.csv", $"{header}\n{rows}\n");

    private List<string> Record(string? failAt = null)
    {
        var made = new List<string>();
        Library().Update((take, ogg) =>
        {
            made.Add(take.Clip.Name != failAt ? take.Clip.Name : throw new ToolException(take.Clip.Name));
            _content.Write(ogg, "narration");
        });
        return made;
    }

    private string Narrate(params string[] options)
    {
        var output = new StringWriter();
        new NarrateCommand().Parse(["--content", _content.Path, .. options])
            .Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        return output.ToString();
    }
}
