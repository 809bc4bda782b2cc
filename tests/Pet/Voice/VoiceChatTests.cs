/*
 * Plays whole voice turns in the pet room: holding the talk button records, the release uploads
 * the recording, the transcript goes to the chat, and the answer is spoken and played. VoiceRoom
 * joins the app, its microphone and a FakeVoiceService, whose settings choose the words, the
 * failures and the held requests. Hold makes one turn's recording, and UntilAnswered waits for the
 * given count of answers, which runs on from turn to turn. The helpers at the end take the uploads
 * and chat requests apart, so the tests check what was really sent.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Plumfeld.Core.Audio;
using Plumfeld.Headless;
using Plumfeld.Pet.Voice;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Pet.Room;
using SkiaSharp;

namespace Plumfeld.Tests.Pet.Voice;

// One voice service at a time: each listens on a port of its own, which the system may hand out twice.
[Collection(nameof(FakeVoiceService))]
public sealed class VoiceChatTests
{
    /// <summary>
    /// One frame at 60 per second is 735 samples. Recordings start and stop on frames, so their
    /// lengths are checked to within a frame or two.
    /// </summary>
    private const int OneFrame = 44100 / 60;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 822)]
    public void The_talk_button_keeps_clear_of_the_lobby_s_buttons_in_any_shape(int width, int height)
    {
        using var room = new VoiceRoom();
        room.App.Host.Display.Size = new SKSizeI(width, height);
        room.App.Wait(1);

        var talk = room.Button.WorldBounds;
        // The smaller Max minus the larger Min is the overlap on each axis. Spans 0 to 10 and 8 to
        // 20 give 2, and 0 to 10 and 12 to 20 give -2. Only when both axes are positive do the
        // buttons overlap, so touching edges pass.
        Assert.All(["Back", "Books", "Games", "Paint"], name => Assert.False(
            Vector2.Min(talk.Max, room.App.Find(name)!.WorldBounds.Max)
                - Vector2.Max(talk.Min, room.App.Find(name)!.WorldBounds.Min) is { X: > 0, Y: > 0 },
            name));
        Assert.True(room.App.Stage.Canvas.Bounds.Contains(talk.Min) && room.App.Stage.Canvas.Bounds.Contains(talk.Max));
    }

    [Fact]
    public void Two_turns_upload_the_recording_carry_the_history_and_play_the_spoken_answer()
    {
        using var room = new VoiceRoom();
        // The service picks its transcript by the turn, so the first recording is heard as "Hello
        // puppy!" and the second as this.
        room.Service.Transcripts.Add("Shall we play ball?");

        room.Hold(1);
        Assert.True(room.Button.IsThinking);
        room.UntilAnswered(1);
        Assert.False(room.Button.IsThinking);
        room.Hold(2);
        room.UntilAnswered(2);

        var uploads = room.Service.To(FakeVoiceService.Transcriptions).ToList();
        Assert.Equal(2, uploads.Count);
        Assert.All(uploads, upload => Assert.Equal("Bearer test-key", upload.Authorization));
        var wav = Part(uploads[0].Body, "audio.wav");
        Assert.Equal(("RIFF", "WAVE", 1, 1, 44100, 16), Header(wav));
        // Past the 44 bytes of header each sample takes 2 bytes. One second may hold 43365 to
        // 45570 samples.
        Assert.InRange((wav.Length - 44) / 2, 44100 - OneFrame, 44100 + 2 * OneFrame);
        // The first samples must match the tone exactly, so no silence or lost sound comes before
        // it.
        Assert.Equal(VoiceRoom.Tone(1).AsSpan(0, 100).ToArray(), Samples(wav, 100));
        Assert.Contains("whisper-1", uploads[0].Text);
        // The second turn overwrites the kept recording, so the file equals the latest upload.
        Assert.Equal(Part(uploads[1].Body, "audio.wav"), File.ReadAllBytes(room.DataFile("output.wav")));

        var chats = room.Service.To(FakeVoiceService.Completions).Select(Messages).ToList();
        var first = Assert.Single(chats[0]);
        Assert.Equal(("user", PuppyPersona.English + "\nHello puppy!"), first);
        // The persona stands only before the first user message. The answer enters the history
        // without the spaces that the service put around it.
        Assert.Equal(
            [first, ("assistant", "Woof! Hello, friend!"), ("user", "Shall we play ball?")],
            chats[1]);

        // The whole JSON text is compared, so the order of the fields and the form of the numbers
        // count as well.
        var speech = room.Service.To(FakeVoiceService.Speech).First();
        Assert.Equal(
            """{"model":"tts-1","input":"Woof! Hello, friend!","voice":"alloy","response_format":"mp3","speed":1}""",
            speech.Text);
        Assert.Empty(Directory.GetFiles(room.App.DataFolder, AudioPlayer.FilePattern));
    }

    [Fact]
    public void A_quick_tap_sends_nothing_and_the_button_s_own_sound_is_never_recorded()
    {
        using var room = new VoiceRoom();
        // Both lists use the stage's clock: the span in which each tap sound plays, and the time
        // of each frame in which the microphone records.
        var (taps, recording) = (new List<(double From, double To)>(), new List<double>());
        var stage = room.App.Stage;
        stage.Mixer.Started += clip =>
        {
            if (clip.Name == Sounds.Tap)
            {
                taps.Add((stage.Time.Now, stage.Time.Now + clip.Seconds));
            }
        };
        stage.Lifetime.EveryFrame(() =>
        {
            if (room.Microphone.IsRecording)
            {
                recording.Add(stage.Time.Now);
            }
        });

        // A hold of 0.1 seconds is too short to count as speech, so not even a transcription is
        // requested.
        room.Hold(0.1f);
        room.App.Wait(1);
        Assert.Empty(room.Service.Requests);
        Assert.False(room.Button.IsThinking);

        room.Hold(1);
        room.UntilAnswered(1);
        // Without these two checks the comparison below would pass on empty lists.
        Assert.NotEmpty(taps);
        Assert.NotEmpty(recording);
        Assert.DoesNotContain(recording, now => taps.Any(tap => now >= tap.From && now <= tap.To));
        Assert.Single(room.Service.To(FakeVoiceService.Transcriptions));
    }

    [Theory]
    [InlineData("es", "es", PuppyPersona.Spanish)]
    [InlineData("de", "de", PuppyPersona.German)]
    [InlineData("fr", "fr", PuppyPersona.French)]
    [InlineData("ru", "ru", PuppyPersona.Russian)]
    [InlineData("en-GB", "en", PuppyPersona.English)]
    public void The_puppy_is_told_who_it_is_and_the_child_is_heard_in_the_app_s_language(
        string app, string heard, string persona)
    {
        using var room = new VoiceRoom();
        // The language changes after the room is open, so the turn has to use the current one.
        // "en-GB" is sent as "en".
        room.App.Stage.Localization.LanguageCode = app;

        room.Hold(1);
        room.UntilAnswered(1);

        Assert.Equal(heard, room.Service.To(FakeVoiceService.Transcriptions).Single().Language);
        Assert.Equal(persona + "\nHello puppy!", Messages(room.Service.To(FakeVoiceService.Completions).Single())[0].Item2);
    }

    [Fact]
    public void A_recording_that_a_full_disk_refuses_is_still_heard_and_leaves_no_file()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The full disk is Linux's /dev/full.");
        using var room = new VoiceRoom();
        // The link makes saving the recording fail, while the upload must go on without the file.
        File.CreateSymbolicLink(room.DataFile("output.wav"), "/dev/full");

        room.Hold(1);
        room.UntilAnswered(1);

        Assert.Single(room.Service.To(FakeVoiceService.Transcriptions));
        Assert.Contains(room.App.Log, entry => entry.Message.StartsWith("The recording could not be kept"));
        // Path.Exists would find a link that was left, because its target exists.
        Assert.False(Path.Exists(room.DataFile("output.wav")));
    }

    [Fact]
    public void A_sleeping_puppy_does_not_listen_and_its_button_works_again_when_it_wakes()
    {
        using var room = new VoiceRoom(arrange: save =>
        {
            save.CoinsCount = 30;
            (save.StartAdsTimer, save.AdsShopItems) = (TestStage.Noon, RoomPlay.NoFilmsToday());
        });

        room.App.TapInShop("Bed1/Buy");
        room.App.Until("SleepPopup");
        Assert.False(room.Button.Interactable);
        room.Hold(1);
        // Opened counts how often the microphone was opened, so the hold had no effect at all.
        Assert.Equal(0, room.Microphone.Opened);

        room.App.Tap("WakeForCoins");
        room.App.UntilFree();
        Assert.True(room.Button.Interactable);
        room.Hold(1);
        room.UntilAnswered(1);
    }

    [Fact]
    public void An_answer_that_comes_after_the_puppy_fell_asleep_is_not_spoken()
    {
        // The frames race on while the request is awaited in real time: the turn's own time limit must not end it.
        using var room = new VoiceRoom(timeoutSeconds: 3600, arrange: save =>
        {
            save.CoinsCount = 30;
            (save.StartAdsTimer, save.AdsShopItems) = (TestStage.Noon, RoomPlay.NoFilmsToday());
        });
        room.App.Host.WaitsForWorkers = false;
        // Status 0 holds the chat request until Release, which then gives a good answer. Silence
        // afterwards is therefore due to the sleep and not to a failed request.
        room.Service.Failure = (FakeVoiceService.Completions, 0);
        room.Service.AnswersWhenReleased = true;

        room.Hold(1);
        // The puppy may fall asleep only after the chat request has arrived, or the turn could end
        // before there is an answer to drop.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                room.App.Step();
                return room.Service.To(FakeVoiceService.Completions).Any();
            },
            TimeSpan.FromSeconds(60)));
        room.App.TapInShop("Bed1/Buy");
        room.App.Until("SleepPopup");
        room.Service.Release();
        // The end of thinking shows that the late answer was dealt with. The two seconds after it
        // leave time for any speech request to show up.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                room.App.Step();
                return !room.Button.IsThinking;
            },
            TimeSpan.FromSeconds(60)));
        room.App.Wait(2);

        Assert.Single(room.Service.To(FakeVoiceService.Completions));
        Assert.Empty(room.Service.To(FakeVoiceService.Speech));
        Assert.DoesNotContain("spoken answer", room.App.Heard);
    }

    [Fact]
    public void Without_an_address_there_is_no_talk_button_and_the_microphone_is_never_opened()
    {
        using var app = Playtest.InPetRoom();
        app.Wait(1);
        app.Tap(new Vector2(150, app.Host.Display.Size.Height - 300));
        // Six seconds outlast the five-second limit of a recording.
        app.Wait(6);

        Assert.Null(app.Find("Talk"));
        Assert.Equal(0, ((HeadlessMicrophone)app.Host.Microphone).Opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the camera view hides the button for a while, and its time limit must come back with it
    public void A_long_hold_is_heard_for_five_seconds_and_the_late_release_does_nothing_more(bool hiddenOnce)
    {
        using var room = new VoiceRoom();
        if (hiddenOnce)
        {
            var button = room.App.Find("Talk")!;
            // A step after each change lets the stage see the button hidden and then shown again.
            button.Active = false;
            room.App.Step();
            button.Active = true;
            room.App.Step();
        }

        // The limit ends the recording after 5 seconds, so the release comes 2 seconds late and
        // must not start a second turn.
        room.Hold(7);
        room.UntilAnswered(1);
        room.App.Wait(1);

        var upload = Assert.Single(room.Service.To(FakeVoiceService.Transcriptions));
        Assert.InRange((Part(upload.Body, "audio.wav").Length - 44) / 2, 5 * 44100 - OneFrame, 5 * 44100 + 2 * OneFrame);
        Assert.Single(room.Service.To(FakeVoiceService.Completions));
    }

    [Fact]
    public void An_answer_without_a_choice_is_said_as_an_empty_text_and_leaves_no_answer_in_the_history()
    {
        using var room = new VoiceRoom();
        room.Service.GivesNoChoice = true;
        room.Hold(1);
        room.UntilAnswered(1);
        // The second turn gets a normal answer, but its request is built before that answer comes,
        // so it shows just what the first turn left.
        room.Service.GivesNoChoice = false;
        room.Hold(1);
        room.UntilAnswered(2);

        // The empty answer is still sent to be spoken, so the turn ends like any other.
        Assert.Equal("", room.Service.To(FakeVoiceService.Speech).First().Input);
        var second = Messages(room.Service.To(FakeVoiceService.Completions).Last());
        Assert.Equal(["user", "user"], second.Select(message => message.Item1));
    }

    /// <summary>
    /// Reads the fields at their fixed places in a plain 44-byte WAV header: the two marks, the
    /// format (1 is PCM), the channels, the sample rate and the bits per sample.
    /// </summary>
    private static (string, string, int, int, int, int) Header(byte[] wav) => (
        Encoding.ASCII.GetString(wav, 0, 4),
        Encoding.ASCII.GetString(wav, 8, 4),
        BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)),
        BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)),
        BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)),
        BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));

    /// <summary>
    /// Sample i lies at byte 44 + 2 * i, so sample 3 is read from byte 50. The file must hold at
    /// least count samples.
    /// </summary>
    private static short[] Samples(byte[] wav, int count) =>
        [.. Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)))];

    /// <summary>
    /// A message's content may be a string or a list of text parts. Parts are joined, so the tests
    /// compare the same text for either form.
    /// </summary>
    private static List<(string, string)> Messages(FakeVoiceService.Request chat) =>
        [.. JsonDocument.Parse(chat.Body).RootElement.GetProperty("messages").EnumerateArray().Select(message => (
            message.GetProperty("role").GetString()!,
            message.GetProperty("content") is { ValueKind: JsonValueKind.String } text
                ? text.GetString()!
                : string.Concat(message.GetProperty("content").EnumerateArray().Select(part => part.GetProperty("text").GetString()))))];

    /// <summary>The bytes of the file in a multipart upload.</summary>
    private static byte[] Part(byte[] body, string fileName)
    {
        // Latin1 turns each byte into one character, so a position in the text is also a position
        // in the body, even within the sound.
        var text = Encoding.Latin1.GetString(body);
        // The file name may come with or without quotes. The data begins after the blank line that
        // ends the part's headers, hence the 4 characters added, and a missing name makes IndexOf
        // throw.
        var start = text.IndexOf("\r\n\r\n", text.IndexOf($"filename={fileName}", StringComparison.Ordinal) is var at and >= 0
            ? at : text.IndexOf($"filename=\"{fileName}\"", StringComparison.Ordinal), StringComparison.Ordinal) + 4;
        // The line break and two dashes that open the next boundary are not part of the file.
        var end = text.IndexOf("\r\n--", start, StringComparison.Ordinal);
        return body[start..end];
    }
}
