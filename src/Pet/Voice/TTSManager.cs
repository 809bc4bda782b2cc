using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Pet.Voice;

/// <summary>Says a text aloud in the puppy's voice, with the voice settings it holds.</summary>
public sealed class TTSManager(OpenAIWrapper openAIWrapper, AudioPlayer audioPlayer)
{
    public TTSModel Model { get; set; } = TTSModel.TTS_1;
    public TTSVoice Voice { get; set; } = TTSVoice.Alloy;
    public float Speed { get; set; } = 1;

    public AudioPlayer AudioPlayer => audioPlayer;

    /// <summary>Starts and does not wait: the answer plays when it comes, if its owner is still there.</summary>
    public void SynthesizeAndPlay(string text) => Lifetime.Current.Run(() => Speak(text));

    public void SynthesizeAndPlay(string text, TTSModel model, TTSVoice voice, float speed)
    {
        (Model, Voice, Speed) = (model, voice, speed);
        SynthesizeAndPlay(text);
    }

    /// <summary>Stops an answer that is playing.</summary>
    public void Silence() => audioPlayer.AudioSource.Stop();

    /// <summary>The same as <see cref="SynthesizeAndPlay(string)"/>, for a caller that waits for the sound.</summary>
    public async Task Speak(string text)
    {
        Log.Info($"Trying to synthesize {text}");
        byte[]? bytes;
        try
        {
            bytes = await openAIWrapper.RequestTextToSpeech(text, Model, Voice, Speed);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            Log.Error($"The speech service did not answer: {VoiceFailure.Describe(exception, openAIWrapper.Timeout)}");
            return;
        }

        if (bytes is null)
        {
            Log.Error("Failed to get audio data from OpenAI.");
            return;
        }

        Log.Info("Playing audio.");
        await audioPlayer.ProcessAudioBytes(bytes);
    }
}
