using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumfeld.Engine.Content;

/// <summary>The table of contents of a packed folder. The packer writes it and the content store reads it.</summary>
public sealed record Catalogue(IReadOnlyList<CatalogueEntry> Entries)
{
    public const string FileName = "catalogue.json";

    /// <exception cref="JsonException">The bytes are not a catalogue.</exception>
    public static Catalogue Parse(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize(json, ContentJson.Default.Catalogue) is { } catalogue
        && catalogue.Entries?.All(IsComplete) == true
            ? catalogue
            : throw new JsonException("The catalogue is incomplete.");

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ContentJson.Default.Catalogue);

    // The serialiser leaves a field that is absent empty, whatever its type promises.
    private static bool IsComplete(CatalogueEntry? entry) =>
        entry is { Id: not null, File: not null, Hash: not null } && entry.Members?.Any(id => id is null) != true;
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(Catalogue))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ContentJson : JsonSerializerContext;
