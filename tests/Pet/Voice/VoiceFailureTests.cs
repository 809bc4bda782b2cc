/*
 * Plays one voice turn against the fake service with a fault set beforehand, then checks that no
 * answer is spoken and that talking still works. Each case builds its own VoiceRoom, has Arrange
 * put the fault on the microphone or the service, and holds the talk button for a second.
 * LeftTheRoom then walks out to the main menu while the chat answer is pending and ends there. The
 * other cases wait for their log message, undo the fault and hold the button again.
 */
using Microsoft.Extensions.Logging;
using Plumfeld.Data;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Tests.Pet.Voice;

/// <summary>
/// Test classes that share a collection do not run in parallel with each other.
/// </summary>
[Collection(nameof(FakeVoiceService))]
public sealed class VoiceFailureTests
{
    public enum Fault
    {
        NoMicrophone,
        Unauthorized,
        ServerError,
        Timeout,
        NotAudio,
        NotJson,
        LeftTheRoom,
    }

    [Theory]
    [InlineData(Fault.NoMicrophone, "There is no microphone")]
    [InlineData(Fault.Unauthorized, "The puppy could not hear the child: HTTP 401")]
    [InlineData(Fault.ServerError, "The puppy could not answer: HTTP 500")]
    [InlineData(Fault.Timeout, "The puppy could not hear the child: no answer within 2 seconds")]
    [InlineData(Fault.NotAudio, "Audio file loading error")]
    [InlineData(Fault.NotJson, "The puppy could not hear the child: the answer could not be read")]
    [InlineData(Fault.LeftTheRoom, "")]
    public void A_failed_turn_ends_quietly_and_the_button_still_works(Fault fault, string logged)
    {
        // The 2 seconds also stand in the expected message of the Timeout case, so the two must
        // change together.
        using var room = new VoiceRoom(timeoutSeconds: fault == Fault.Timeout ? 2 : 20);
        // Kept before Arrange, because NotAudio overwrites it and the second turn needs the
        // playable sound back.
        var sound = room.Service.Sound;
        Arrange(room, fault);
        if (fault != Fault.NoMicrophone)
        {
            room.App.Expect(logged);
        }

        room.Hold(1);
        if (fault == Fault.LeftTheRoom)
        {
            // The frames race on, so the chat request is awaited in real time: a busy machine may take long to it.
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    room.App.Step();
                    return room.Service.To(FakeVoiceService.Completions).Any();
                },
                TimeSpan.FromSeconds(60)));
            // Proves that the turn is still under way when the child leaves; otherwise the checks
            // below would show nothing.
            Assert.True(room.Button.IsThinking);
            room.App.Tap("Back");
            room.App.Until(SceneNames.MainMenu);
            // A good answer after all: the turn must still not go on, and the puppy must not speak in the lobby.
            room.Service.AnswersWhenReleased = true;
            room.Service.Release();
            // Gives the released answer time to arrive, since the absence of speech means little
            // before that.
            room.App.Wait(2);
            Assert.DoesNotContain("spoken answer", room.App.Heard);
            Assert.DoesNotContain(room.App.Log, entry => entry.Level >= LogLevel.Error);
            return;
        }

        room.App.Until(() => room.App.Log.Any(entry => entry.Message.Contains(logged, StringComparison.Ordinal)), logged);
        room.App.Wait(1);
        Assert.DoesNotContain("spoken answer", room.App.Heard);
        Assert.False(room.Button.IsThinking);
        Assert.Empty(Directory.GetFiles(room.App.DataFolder, AudioPlayer.FilePattern));

        // The service's own words may quote the key, and must not reach the log.
        Assert.DoesNotContain(room.App.Log, entry => entry.Message.Contains("test-key", StringComparison.Ordinal));
        (room.Service.Failure, room.Service.Sound, room.Microphone.IsPresent) = (null, sound, true);
        // The failed turn was shown to have no spoken answer, so a count of one can only come from
        // this second turn.
        room.Hold(1);
        room.UntilAnswered(1);
    }

    private static void Arrange(VoiceRoom room, Fault fault)
    {
        switch (fault)
        {
            case Fault.NoMicrophone:
                room.Microphone.IsPresent = false;
                break;
            case Fault.Unauthorized:
                room.Service.Failure = (FakeVoiceService.Transcriptions, 401);
                break;
            case Fault.ServerError:
                room.Service.Failure = (FakeVoiceService.Completions, 500);
                break;
            case Fault.Timeout:
                // With status 0 no answer comes, so the turn ends by the 2-second timeout.
                room.Service.Failure = (FakeVoiceService.Transcriptions, 0);
                break;
            case Fault.NotJson:
                room.Service.Failure = (FakeVoiceService.Transcriptions, 200);
                // The status reports success, so the failure comes from reading the body.
                break;
            case Fault.NotAudio:
                // Both requests succeed here, and the turn fails only when the sound is loaded.
                room.Service.Sound = "<html>Not a sound</html>"u8.ToArray();
                break;
            case Fault.LeftTheRoom:
                // Frames go on while the answer is awaited, so that the child can leave before it comes.
                room.App.Host.WaitsForWorkers = false;
                // Transcription works and the chat request hangs until the test calls Release.
                room.Service.Failure = (FakeVoiceService.Completions, 0);
                break;
        }
    }
}
