using Plumfeld.Core.Storage;
using Plumfeld.Core.Widgets;
using Plumfeld.Headless;
using Plumfeld.Pet.Voice;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Pet.Voice;
using Plumfeld.Tools.Voice;

namespace Plumfeld.Tests.Tools.Voice;

/// <summary>The full voice chat screen on a bare stage, served by a fake service, with a microphone that hears a tone.</summary>
internal sealed class VoiceScreen : IDisposable
{
    private const int MostFrames = 60 * 20;

    private readonly TempFolder _folder = new();
    private readonly DataFolder _data;

    public VoiceScreen()
    {
        _data = DataFolder.Claim(_folder["data"]);
        Theme.Install(Test.Stage.Fonts);
        ((HeadlessMicrophone)Test.Host.Microphone).Hear(VoiceRoom.Tone(seconds: 8));
        Chat = Test.Show(new AiCharacterController(new VoiceSettings(Service.Address, "test-key"), _data));
    }

    public FakeVoiceService Service { get; } = new();

    public TestStage Test { get; } = new();

    public AiCharacterController Chat { get; }

    /// <summary>Speaks for a second, and waits until the turn has asked for its answer to be said.</summary>
    public void Turn()
    {
        var said = Service.To(FakeVoiceService.Speech).Count();
        Chat.StartRecording();
        Test.Wait(1);
        Chat.StopRecording();
        for (var frame = 0; Service.To(FakeVoiceService.Speech).Count() == said; frame++)
        {
            Assert.True(frame < MostFrames, "The puppy never answered.");
            Test.Step();
        }
    }

    public void Dispose()
    {
        Test.Dispose();
        Service.Dispose();
        _data.Dispose();
        _folder.Dispose();
    }
}
