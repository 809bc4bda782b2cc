using Plumfeld.Data.Player;
using Plumfeld.Engine.Input;
using Plumfeld.Headless;
using Plumfeld.Pet.Voice;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Voice;

/// <summary>The puppy's room with its voice served by a fake service, and a microphone that hears a tone.</summary>
internal sealed class VoiceRoom : IDisposable
{
    public const int SampleRate = 44100;

    private readonly TempFolder _settings = new();

    public VoiceRoom(float timeoutSeconds = 20, Action<ProgressData>? arrange = null)
    {
        _settings.Write("settings.json", $$"""
            { "Voice": { "Address": "{{Service.Address}}", "Key": "test-key", "Timeout": {{timeoutSeconds}} } }
            """);
        App = Playtest.InPetRoom(arrange, options: new PlaytestOptions { SettingsFile = _settings["settings.json"] });
        _settings.Write("tone.raw", "");
        File.WriteAllBytes(_settings["tone.raw"], ToneBytes(Tone(seconds: 8)));
        Microphone.HearFile(_settings["tone.raw"]);
    }

    public FakeVoiceService Service { get; } = new();

    public Playtest App { get; }

    public TalkButton Button => (TalkButton)App.Find("Talk")!;

    public HeadlessMicrophone Microphone => (HeadlessMicrophone)App.Host.Microphone;

    public string DataFile(string name) => Path.Combine(App.DataFolder, name);

    /// <summary>A finger rests on the talk button for a while of the app's time, then lifts.</summary>
    public void Hold(float seconds)
    {
        var button = App.CentreOf("Talk");
        App.Touch(TouchPhase.Began, button);
        App.Wait(seconds);
        App.Touch(TouchPhase.Ended, button);
    }

    /// <summary>Waits until the answer of the given turn has begun to play.</summary>
    public void UntilAnswered(int turns) =>
        App.Until(() => App.Heard.Count(clip => clip == "spoken answer") >= turns, $"answer {turns}");

    public static short[] Tone(float seconds) => [.. Enumerable.Range(0, (int)(seconds * SampleRate))
        .Select(i => (short)(8000 * MathF.Sin(i * 2 * MathF.PI * 330 / SampleRate)))];

    public void Dispose()
    {
        App.Dispose();
        Service.Dispose();
        _settings.Dispose();
    }

    private static byte[] ToneBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * sizeof(short)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
