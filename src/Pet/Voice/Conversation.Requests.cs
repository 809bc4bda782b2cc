using OpenAI;
using OpenAI.Audio;
using OpenAI.Chat;

namespace Plumfeld.Pet.Voice;

// The two requests of a turn. They run on a worker, and so touch nothing of the stage.
public sealed partial class Conversation
{
    private static async Task<string> Transcribe(OpenAIClient client, byte[] wav, string language)
    {
        using var upload = new MemoryStream(wav);
        var options = new AudioTranscriptionOptions { Language = language };
        var transcription = await client.GetAudioClient(TranscriptionModel)
            .TranscribeAudioAsync(upload, UploadName, options);
        return transcription.Value.Text;
    }

    private static async Task<Answer> Chat(OpenAIClient client, ChatMessage[] messages)
    {
        var completion = (await client.GetChatClient(ChatModel).CompleteChatAsync(messages)).Value;
        var content = completion.Content;
        return new Answer(content.Count > 0 ? string.Concat(content.Select(part => part.Text)).Trim() : null);
    }

    /// <summary>The first choice's words, trimmed; none when the service gave no choice.</summary>
    private sealed record Answer(string? Text);
}
