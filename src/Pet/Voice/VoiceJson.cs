using System.Text.Json.Serialization;

namespace Plumfeld.Pet.Voice;

/// <summary>The bodies sent to the speech service.</summary>
[JsonSerializable(typeof(OpenAIWrapper.TTSPayload))]
internal sealed partial class VoiceJson : JsonSerializerContext;
