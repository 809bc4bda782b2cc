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
        && catalogue.Entries.All(entry => entry is not null)
            ? catalogue
            : throw new JsonException("The catalogue has an empty entry.");

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ContentJson.Default.Catalogue);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(Catalogue))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ContentJson : JsonSerializerContext;
