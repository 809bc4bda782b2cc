using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>The stored form of the word games' dressings.</summary>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    IgnoreReadOnlyProperties = true,
    WriteIndented = true,
    Converters = [typeof(EnumNumberConverter<PosItems>)])]
[JsonSerializable(typeof(BackGroundLevelFile))]
public sealed partial class WordsJson : JsonSerializerContext;
