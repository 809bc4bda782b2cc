using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Pet.Voice;

/// <summary>Asks the speech service to say a text, and gives the sound it sends back.</summary>
public sealed partial class OpenAIWrapper(VoiceSettings settings)
{
    private const string SpeechPath = "/v1/audio/speech";

    private string _openAIKey = settings.Key;

    public string OutputFormat { get; } = "mp3";

    /// <summary>How long a request may take.</summary>
    public TimeSpan Timeout => settings.Timeout;

    public void SetAPIKey(string key) => _openAIKey = key;

    /// <summary>Gives nothing when the service answers with an error.</summary>
    /// <exception cref="HttpRequestException">The service cannot be reached.</exception>
    /// <exception cref="TaskCanceledException">It did not answer in time.</exception>
    public async Task<byte[]?> RequestTextToSpeech(string text, TTSModel model, TTSVoice voice, float speed)
    {
        Log.Info("Sending new request to OpenAI TTS.");
        var payload = new TTSPayload(
            model.EnumToString(), text, voice.ToString().ToLowerInvariant(), OutputFormat, speed);
        var body = JsonSerializer.Serialize(payload, VoiceJson.Default.TTSPayload);
        var (key, address) = (VoiceSettings.BearerOf(_openAIKey), settings.Below(SpeechPath));
        var (status, bytes) = await Offload.Run(async () =>
        {
            using var http = settings.NewHttpClient();
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", key);
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await http.PostAsync(address, content);
            return (response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        });

        if ((int)status is < 200 or > 299)
        {
            Log.Info($"Error: {status}");
            return null;
        }

        return bytes;
    }
}
