/*
 * Runs the speech and conversation classes against a FakeVoiceService on a bare TestStage, without
 * the pet room. Speaking builds the whole chain: data folder, settings, wrapper, audio player and
 * manager, and notes each clip that the mixer starts. A test sets the service's failure first,
 * starts the work on the stage's lifetime, steps it to its end, and then looks at the requests,
 * the log, the clips and the files left behind.
 */
using Microsoft.Extensions.Logging;
using Plumfeld.Core.Storage;
using Plumfeld.Engine.Audio;
using Plumfeld.Headless;
using Plumfeld.Pet.Voice;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Voice;

/// <summary>
/// xUnit does not run classes of the same collection side by side, which keeps the voice tests from
/// overlapping.
/// </summary>
[Collection(nameof(FakeVoiceService))]
public sealed class SpeechClientTests
{
    [Theory]
    [InlineData(401, "Error: Unauthorized")]
    [InlineData(500, "Error: InternalServerError")]
    public void A_refused_speech_request_is_logged_by_its_status_and_plays_nothing(int status, string logged)
    {
        using var speaking = new Speaking(key: "");
        speaking.Service.Failure = (FakeVoiceService.Speech, status);

        speaking.Test.Finish(speaking.Test.Stage.Lifetime.Start(() => speaking.Manager.Speak("")));

        var request = Assert.Single(speaking.Service.To(FakeVoiceService.Speech));
        // An empty key is sent as the word "none", and an empty text still makes a request.
        Assert.Equal("Bearer none", request.Authorization);
        Assert.Equal("", request.Input);
        // The status goes to the log as information, while the one error is a general message.
        Assert.Contains(speaking.Test.Log, entry => (entry.Level, entry.Message) == (LogLevel.Information, logged));
        Assert.Equal(["Failed to get audio data from OpenAI."], speaking.Test.Errors);
        Assert.Empty(speaking.Heard);
    }

    [Fact]
    public void Two_answers_that_come_together_each_play_from_a_file_of_their_own_and_leave_none()
    {
        using var speaking = new Speaking(key: "test-key");
        var player = speaking.Manager.AudioPlayer;
        var sound = speaking.Service.Sound;

        // Both calls start before either is finished, so a shared file name would let one answer
        // overwrite or delete the other's sound.
        var first = speaking.Test.Stage.Lifetime.Start(() => player.ProcessAudioBytes(sound));
        var second = speaking.Test.Stage.Lifetime.Start(() => player.ProcessAudioBytes(sound));
        speaking.Test.Finish(Task.WhenAll(first, second));

        Assert.Equal([AudioPlayer.ClipName, AudioPlayer.ClipName], speaking.Heard);
        Assert.Empty(speaking.Test.Errors);
        Assert.Empty(Directory.GetFiles(speaking.Folder, AudioPlayer.FilePattern));
    }

    [Fact]
    public void An_answer_that_a_full_disk_refuses_ends_the_turn_with_its_error_and_leaves_no_file()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The full disk is Linux's /dev/full.");
        using var speaking = new Speaking(key: "test-key");
        // The link takes the name of the player's first file, so writing the sound fails for lack
        // of space. The link itself must be gone at the end, since it matches FilePattern too.
        File.CreateSymbolicLink(Path.Combine(speaking.Folder, "audio-1.mp3"), "/dev/full");

        speaking.Test.Finish(speaking.Test.Stage.Lifetime.Start(
            () => speaking.Manager.AudioPlayer.ProcessAudioBytes(speaking.Service.Sound)));

        Assert.Empty(speaking.Heard);
        Assert.Single(speaking.Test.Errors, error => error.StartsWith("Audio file loading error"));
        Assert.Empty(Directory.GetFiles(speaking.Folder, AudioPlayer.FilePattern));
    }

    [Fact]
    public void An_ended_conversation_stops_waiting_for_its_request_and_says_nothing_of_it()
    {
        using var speaking = new Speaking(key: "");
        var test = speaking.Test;
        // The service holds the request open, so the stage must go on stepping without waiting for
        // it.
        test.Host.WaitsForWorkers = false;
        speaking.Service.Failure = (FakeVoiceService.Transcriptions, 0);
        ((HeadlessMicrophone)test.Host.Microphone).Hear(VoiceRoom.Tone(seconds: 2));
        var conversation = new Conversation(speaking.Settings, test.Host.Microphone, speaking.Data);
        conversation.StartRecording();
        test.Wait(1);

        var turn = test.Stage.Lifetime.Start(() => conversation.StopRecording("en", "en"));
        // Disposing has to meet a request under way, so the frames run until the upload has
        // reached the service, for at most 60 seconds of real time.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                test.Step();
                return speaking.Service.To(FakeVoiceService.Transcriptions).Any();
            },
            TimeSpan.FromSeconds(60)));
        conversation.Dispose();

        // The cancelled request ends on a worker, in real time.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                test.Step();
                return turn.IsCompleted;
            },
            TimeSpan.FromSeconds(60)));
        // A cancelled turn ends with null instead of throwing, and nothing is logged as an error.
        Assert.Null(test.Finish(turn));
        Assert.Equal("Bearer none", speaking.Service.To(FakeVoiceService.Transcriptions).Single().Authorization);
        Assert.Empty(test.Errors);
    }

    /// <summary>The puppy's voice on a bare stage, served by a fake service.</summary>
    private sealed class Speaking : IDisposable
    {
        private readonly TempFolder _folder = new();

        public Speaking(string key)
        {
            // Service, Test and Heard are set by their initialisers before this body runs, so they
            // can be used here.
            Data = DataFolder.Claim(_folder["data"]);
            Settings = new VoiceSettings(Service.Address, key);
            Test.Stage.Mixer.Started += clip => Heard.Add(clip.Name);
            Manager = new TTSManager(new OpenAIWrapper(Settings), new AudioPlayer(new AudioSource(Test.Stage.Mixer), Data));
        }

        public FakeVoiceService Service { get; } = new();

        public TestStage Test { get; } = new();

        public DataFolder Data { get; }

        public string Folder => _folder["data"];

        public VoiceSettings Settings { get; }

        public TTSManager Manager { get; }

        public List<string> Heard { get; } = [];

        public void Dispose()
        {
            // What uses the others goes first: the stage, then the service, then the claimed data
            // folder, and last the temporary folder that contains it.
            Test.Dispose();
            Service.Dispose();
            Data.Dispose();
            _folder.Dispose();
        }
    }
}
