using System.Text.Json.Serialization;
using Plumfeld.Packer.Pictures;

namespace Plumfeld.Packer;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PackManifest))]
[JsonSerializable(typeof(IconPack))]
[JsonSerializable(typeof(List<Palette>))]
[JsonSerializable(typeof(Dictionary<string, Render>))]
internal sealed partial class PackerJson : JsonSerializerContext;
