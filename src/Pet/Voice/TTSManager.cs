using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Pet.Voice;

/// <summary>Says a text aloud in the puppy's voice, with the voice settings it holds.</summary>
public sealed class TTSManager(OpenAIWrapper openAIWrapper, AudioPlayer audioPlayer)
{
    public TTSModel Model { get; set; } = TTSModel.TTS_1;
    public TTSVoice Voice { get; set; } = TTSVoice.Alloy;
    public float Speed { get; set; } = 1;

    public AudioPlayer AudioPlayer => audioPlayer;

    /// <summary>Stops an answer that is playing.</summary>
    public void Silence() => audioPlayer.AudioSource.Stop();

    /// <summary>Asks for the text in the voice set and plays it; a failed request is logged and says nothing.</summary>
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
