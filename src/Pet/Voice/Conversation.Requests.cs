using System.Text.Json;
using OpenAI;
using OpenAI.Audio;
using OpenAI.Chat;

namespace Plumfeld.Pet.Voice;

// The two requests of a turn. They run on a worker, and so touch nothing of the stage.
public sealed partial class Conversation
{
    private static async Task<string> Transcribe(
        OpenAIClient client, byte[] wav, string language, CancellationToken ending)
    {
        using var upload = new MemoryStream(wav);
        var options = new AudioTranscriptionOptions { Language = language };
        var transcription = await client.GetAudioClient(TranscriptionModel)
            .TranscribeAudioAsync(upload, UploadName, options, ending);
        return transcription.Value.Text;
    }

    private static async Task<Answer> Chat(OpenAIClient client, ChatMessage[] messages, CancellationToken ending)
    {
        var result = await client.GetChatClient(ChatModel).CompleteChatAsync(messages, cancellationToken: ending);

        // The library's words of a completion are those of its first choice, and it throws when there is none.
        return HasChoice(result.GetRawResponse().Content)
            ? new Answer(string.Concat(result.Value.Content.Select(part => part.Text)).Trim())
            : new Answer(null);
    }

    private static bool HasChoice(BinaryData body)
    {
        using var json = JsonDocument.Parse(body);
        return json.RootElement.TryGetProperty("choices", out var choices)
            && choices.ValueKind == JsonValueKind.Array
            && choices.GetArrayLength() > 0;
    }

    /// <summary>The first choice's words, trimmed; none when the service gave no choice.</summary>
    private sealed record Answer(string? Text);
}
