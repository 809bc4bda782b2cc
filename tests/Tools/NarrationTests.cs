using System.CommandLine;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Narration;

namespace Plumfeld.Tests.Tools;

public sealed class NarrationTests : IDisposable
{
    private const string Header = "poem_id,page_id,lang_en,audio_en,lang_de,audio_de";
    private const string Pictures = "background_id_iph,background_id_iPad,Overrides";
    private const string Books = "id,languages,skills,cover_id,order,music_id,pages,title_loc,description_loc,cover_color";
    /// <summary>
    /// The pause stands where the spoken text has its line break, and 85 is the usual pace.
    /// </summary>
    private const string PicoText =
        """<volume level="30"><speed level="85">Hop, hop,<break time="350ms"/>stop!</speed></volume>""";

    private readonly TempFolder _content = new();
    /// <summary>
    /// The languages cell of the book, which a test must change before it calls WriteSheet. Italian
    /// is listed although it has no voice, so that an Italian audio id can be shown to fail.
    /// </summary>
    private string _languages = "en;de;it";

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Update calls back only for a clip that is new, changed or has no sound file, so being called
    /// at all is the failure. Nothing is recorded here.
    /// </summary>
    [Fact]
    public void The_committed_narration_was_read_from_the_committed_sheet()
    {
        new NarrationLibrary(Path.Combine(Repository.Root, "content"))
            .Update((take, _) => Assert.Fail($"{take.Clip.Name} has changed: run 'plumfeld-tools narrate'"));
    }

    [Fact]
    public void The_committed_phrases_were_read_from_their_sheet()
    {
        NarrationLibrary.Phrases(Path.Combine(Repository.Root, "content"))
            .Update((take, _) => Assert.Fail($"{take.Clip.Name} has changed: run 'plumfeld-tools narrate'"));
    }

    /// <summary>
    /// A clip's name is its language folder, then the id joined to the language: 'hello_' in 'en'
    /// becomes en/hello_en. Clips follow the worksheets, then the rows, then the columns, so 'ru'
    /// precedes 'en' in the letters. A blank or absent pace means 85, and the blank German cell of
    /// 'hello_' gives no clip.
    /// </summary>
    [Fact]
    public void A_phrase_is_spoken_in_each_language_that_has_its_text_from_whichever_worksheet_holds_it_at_its_pace()
    {
        _content.Write("sheets/phrases/phrases.csv", "id,en,de\nhello_,\"Hi, you!\",\nbye_,Bye,Tschüss");
        _content.Write("sheets/phrases/letters.csv", "id,pace,ru,en\nletterid_1_,70,а,ay\nletterid_33_,,я");
        Assert.Equal(
            ["ru/letterid_1_ru=а@70", "en/letterid_1_en=ay@70", "ru/letterid_33_ru=я@85",
                "en/hello_en=Hi, you!@85", "en/bye_en=Bye@85", "de/bye_de=Tschüss@85"],
            NarrationLibrary.Phrases(_content.Path).Takes
                .Select(take => $"{take.Clip.Name}={take.Clip.Text}@{take.Clip.Pace}"));
    }

    /// <summary>
    /// Ids are compared across worksheets and without regard to case, so 'LetterID_1_' clashes with
    /// 'letterid_1_' even though one has only English and the other only Russian. The lowest pace,
    /// 50, is still allowed: the row with it passes and the row after it is refused.
    /// </summary>
    [Theory]
    [InlineData("worksheet 'phrases', row 2, column 'zh': there is no voice", "id,en,zh\nhello_,Hi,你好")]
    [InlineData("worksheet 'phrases', row 2, column 'id': another row", "id,en\nLetterID_1_,Ay")]
    [InlineData("row 3, column 'pace': expected a pace from 50 to 100 percent, not '30'", "id,en,pace\nhi_,Hi,50\nbye_,Bye,30")]
    public void A_phrase_that_cannot_be_spoken_or_that_would_overwrite_another_is_refused(string message, string sheet)
    {
        _content.Write("sheets/phrases/letters.csv", "id,ru\nletterid_1_,а");
        _content.Write("sheets/phrases/phrases.csv", sheet);

        Assert.Contains(
            message, Assert.Throws<ToolException>(() => NarrationLibrary.Phrases(_content.Path).Takes).Message);
    }

    /// <summary>
    /// Texts are split into lines and trimmed, so the Windows line break and the indent before
    /// 'hop!' disappear. A text without an audio id, an audio id without a text, and a text of
    /// nothing but white space ask for no clip. The page numbered 0 stands above the first book and
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("en/hop-1-en=Hop,|hop! de/hop-1-de=Hüpf!", "hop,1,\"Hop,\r\n  hop!\",hop-1-en,Hüpf!,hop-1-de")]
    [InlineData("de/hop-1-de=Hüpf!", "hop,1,Hop!,,Hüpf!,hop-1-de", ",2,,hop-2-en")]
    [InlineData("", ",0,Stray,stray-en", "hop,1,\" \n\",hop-1-en")]
    public void A_page_asks_for_a_clip_in_each_language_that_has_a_text_and_an_audio_id(
        string clips, params string[] rows)
    {
        WriteSheet(rows);

        var asked = Library().Takes.Select(take => $"{take.Clip.Name}={string.Join('|', take.Clip.Lines)}");

        Assert.Equal(clips, string.Join(' ', asked));
    }

    /// <summary>
    /// The Italian cells would fail if they were read, as no voice speaks Italian; the German ones
    /// would give a second clip.
    /// </summary>
    [Fact]
    public void Only_the_languages_that_the_book_lists_are_read_and_need_a_voice()
    {
        _languages = "en";
        WriteSheet("hop,1,Hop!,hop-1-en,Hüpf!,hop-1-de,Salta!,hop-1-it");

        Assert.Equal(["en/hop-1-en"], Library().Takes.Select(take => take.Clip.Name));
    }

    /// <summary>
    /// An audio id must be unique over all pages and languages, even though each language has its
    /// own folder: 'hop' in both English and German on one page is refused. Ids are not trimmed, so
    /// a leading space is an error and not ignored. The last case fails earlier, when the library
    /// itself is read, because WriteSheet defines only the book 'hop'.
    /// </summary>
    [Theory]
    [InlineData("page 2, column 'audio_en': expected an audio id that no other clip uses", "hop,1,Hop!,hop", ",2,Stop!,hop")]
    [InlineData("page 1, column 'audio_de': expected an audio id that no other clip uses", "hop,1,Hop!,hop,Hüpf!,hop")]
    [InlineData("page 1, column 'audio_en': expected an audio id of lower-case letters", "hop,1,Hop!,Hop 1")]
    [InlineData("page 1, column 'audio_en': expected an audio id of lower-case letters", "hop,1,Hop!,../hop")]
    [InlineData("page 1, column 'audio_en': expected an audio id of lower-case letters, digits and dashes, not ' hop'",
        "hop,1,Hop!, hop")]
    [InlineData("column 'audio_it': expected no audio id, as there is no voice for 'it'", "hop,1,,,,,Salta!,hop-1-it")]
    [InlineData("row 2, column 'poem_id': there is no book 'cat'", "cat,1,Hop!,hop-1-en")]
    public void A_page_that_cannot_be_narrated_is_named_with_its_cell(string message, params string[] rows)
    {
        WriteSheet(rows);

        var error = Assert.Throws<ToolException>(() => Library().Takes).Message;
        Assert.Contains(message, error);
        Assert.StartsWith(_content["sheets/library"], error);
    }

    /// <summary>
    /// The second Record finds nothing to do because the first one left its stamps and sound files
    /// behind. After that a new text, or a deleted file, brings back only its own clip. Swapping
    /// the two pages brings back none, so the order of the rows must not count as a change.
    /// </summary>
    [Fact]
    public void Only_clips_that_are_new_changed_or_missing_are_recorded_again()
    {
        WriteSheet("hop,1,Hop!,hop-1-en,Hüpf!,hop-1-de", ",2,Stop!,hop-2-en,Halt!,hop-2-de");
        Assert.Equal(["en/hop-1-en", "de/hop-1-de", "en/hop-2-en", "de/hop-2-de"], Record());
        Assert.Empty(Record());

        WriteSheet("hop,1,\"Hop,\nhop!\",hop-1-en,Hüpf!,hop-1-de", ",2,Stop!,hop-2-en,Halt!,hop-2-de");
        Assert.Equal(["en/hop-1-en"], Record());

        File.Delete(_content["sound/narration/de/hop-2-de.ogg"]);
        Assert.Equal(["de/hop-2-de"], Record());

        WriteSheet("hop,2,Stop!,hop-2-en,Halt!,hop-2-de", ",1,\"Hop,\nhop!\",hop-1-en,Hüpf!,hop-1-de");
        Assert.Empty(Record());
    }

    /// <summary>
    /// The English clip comes first and is finished when the German one throws. The next run
    /// records only the German one, so the stamp of a finished clip has to survive a failure later
    /// in the same Update.
    /// </summary>
    [Fact]
    public void A_failure_keeps_the_clips_recorded_before_it()
    {
        WriteSheet("hop,1,Hop!,hop-1-en,Hüpf!,hop-1-de");

        Assert.Throws<ToolException>(() => Record(failAt: "de/hop-1-de"));

        Assert.Equal(["de/hop-1-de"], Record());
    }

    /// <summary>
    /// Page 2 keeps its audio id but loses its text, and so asks for no clip any more. The clip of
    /// page 1 is already recorded, so the command has nothing to record and needs no speech
    /// program. Pruning must also remove the stamp and not just the sound file.
    /// </summary>
    [Fact]
    public void A_clip_that_no_page_asks_for_is_reported_and_deleted_only_when_pruning()
    {
        WriteSheet("hop,1,Hop!,hop-1-en", ",2,Stop!,hop-2-en");
        Record();
        WriteSheet("hop,1,Hop!,hop-1-en", ",2,,hop-2-en");
        var unasked = _content["sound/narration/en/hop-2-en.ogg"];

        Assert.Contains($"No page asks for {unasked}; --prune deletes it", Narrate());
        Assert.True(File.Exists(unasked));

        Assert.Contains($"Deleted {unasked}, which no page asks for", Narrate("--prune"));
        Assert.False(File.Exists(unasked));
        Assert.DoesNotContain("hop-2-en", File.ReadAllText(_content["sheets/library/narration-stamps.txt"]));
    }

    /// <summary>
    /// RHVoice reads a text file, where the line break is doubled into an empty line to make the
    /// pause; pico2wave takes the text as an argument, with the pause as markup. The pace is passed
    /// on as a percentage, so 70 becomes '-r 70'.
    /// </summary>
    [Theory]
    [InlineData("en", "RHVoice-test -p clb -r 85 -i speech.txt -o voice.wav < Hop, hop,\n\nstop!\n")]
    [InlineData("ru", "RHVoice-test -p anna -r 85 -i speech.txt -o voice.wav < Hop, hop,\n\nstop!\n")]
    [InlineData("es", $"pico2wave -l es-ES -w voice.wav {PicoText}")]
    [InlineData("fr", $"pico2wave -l fr-FR -w voice.wav {PicoText}")]
    [InlineData("en", "RHVoice-test -p clb -r 70 -i speech.txt -o voice.wav < Hop, hop,\n\nstop!\n", 70)]
    public void Each_language_is_read_by_its_own_voice_slowly_and_with_a_pause_after_each_line(
        string language, string command, int pace = Clip.UsualPace)
    {
        var take = new Take(new Clip(language, "hop", "Hop, hop,\nstop!", pace));

        // Only the first step, which speaks the text, is compared.
        Assert.Equal(command, take.Steps("")[0].ToString());
    }

    private NarrationLibrary Library() => new(_content.Path);

    /// <summary>Writes a library of the one book "hop" in <see cref="_languages"/>, whose pages have
    /// <paramref name="rows"/> as their cells after the pictures.</summary>
    private void WriteSheet(params string[] rows)
    {
        // The two pictures and the blank override are put before each row, so a row starts at
        // poem_id: the first names 'hop' and later ones leave it blank. The other four worksheets
        // hold only a header, because the library cannot be read without them.
        var library = new Dictionary<string, string>
        {
            ["PoemsInfo"] = $"{Books}\nhop,{_languages},1,cover-hop,1,,{rows.Length},t.hop,d.hop,",
            [NarrationLibrary.Pages] = $"{Pictures},{Header},lang_it,audio_it\n"
                + string.Concat(rows.Select(row => $"hop_0x0,hop_0x0,,{row}\n")),
            ["Minigames"] = "id",
            ["Categories"] = "category_id",
            ["GamesCategories"] = "category_id",
            ["MainMenuCategoriesOrder"] = "order",
        };
        foreach (var (title, text) in library)
        {
            _content.Write($"sheets/library/{title}.csv", text);
        }
    }

    /// <summary>
    /// Runs Update and returns the names of the clips it recorded, in order. The file has to be
    /// written, or the next run would count the clip as missing.
    /// </summary>
    private List<string> Record(string? failAt = null)
    {
        var made = new List<string>();
        Library().Update((take, ogg) =>
        {
            // The throw happens before the name is added and the file is written, so the failing
            // clip leaves nothing behind.
            made.Add(take.Clip.Name != failAt ? take.Clip.Name : throw new ToolException(take.Clip.Name));
            _content.Write(ogg, "narration");
        });
        return made;
    }

    /// <summary>
    /// Runs the real narrate command, with its own recorder, and returns what it prints. Use it
    /// only when no clip is waiting to be recorded.
    /// </summary>
    private string Narrate(params string[] options)
    {
        var output = new StringWriter();
        new NarrateCommand().Parse(["--content", _content.Path, .. options])
            .Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        return output.ToString();
    }
}
