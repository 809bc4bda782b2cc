using System.Text.Json.Serialization;

namespace Plumfeld.Pet.Voice;

public sealed partial class OpenAIWrapper
{
    /// <summary>The body of a speech request, its members in the order that the service documents.</summary>
    public sealed record TTSPayload(
        [property: JsonPropertyName("model")] string Model,
        [property: JsonPropertyName("input")] string Input,
        [property: JsonPropertyName("voice")] string Voice,
        [property: JsonPropertyName("response_format")] string ResponseFormat,
        [property: JsonPropertyName("speed")] float Speed);
}
