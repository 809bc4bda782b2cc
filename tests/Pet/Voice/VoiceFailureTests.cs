using Microsoft.Extensions.Logging;
using Plumfeld.Data;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Tests.Pet.Voice;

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
    [InlineData(Fault.Unauthorized, "could not hear the child: HTTP 401")]
    [InlineData(Fault.ServerError, "could not answer: HTTP 500")]
    [InlineData(Fault.Timeout, "could not hear the child: The operation was cancelled because it exceeded the configured timeout of 0:00:02")]
    [InlineData(Fault.NotAudio, "Audio file loading error")]
    [InlineData(Fault.NotJson, "could not hear the child")]
    [InlineData(Fault.LeftTheRoom, "")]
    public void A_failed_turn_ends_quietly_and_the_button_still_works(Fault fault, string logged)
    {
        using var room = new VoiceRoom(timeoutSeconds: fault == Fault.Timeout ? 2 : 20);
        var sound = room.Service.Sound;
        Arrange(room, fault);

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
            room.App.Tap("Back");
            room.App.Until(SceneNames.MainMenu);
            // A good answer after all: the turn must still not go on, and the puppy must not speak in the lobby.
            room.Service.AnswersWhenReleased = true;
            room.Service.Release();
            room.App.Wait(2);
            Assert.DoesNotContain("spoken answer", room.App.Heard);
            Assert.DoesNotContain(room.App.Log, entry => entry.Level >= LogLevel.Error);
            return;
        }

        room.App.Until(() => room.App.Log.Any(entry => entry.Message.Contains(logged, StringComparison.Ordinal)), logged);
        room.App.Wait(1);
        Assert.DoesNotContain("spoken answer", room.App.Heard);
        Assert.False(File.Exists(room.DataFile(AudioPlayer.FileName)));
        (room.Service.Failure, room.Service.Sound, room.Microphone.IsPresent) = (null, sound, true);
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
                room.Service.Failure = (FakeVoiceService.Transcriptions, 0);
                break;
            case Fault.NotJson:
                room.Service.Failure = (FakeVoiceService.Transcriptions, 200);
                break;
            case Fault.NotAudio:
                room.Service.Sound = "<html>Not a sound</html>"u8.ToArray();
                room.App.Expect("Audio file loading error");
                break;
            case Fault.LeftTheRoom:
                // Frames go on while the answer is awaited, so that the child can leave before it comes.
                room.App.Host.WaitsForWorkers = false;
                room.Service.Failure = (FakeVoiceService.Completions, 0);
                break;
        }
    }
}
