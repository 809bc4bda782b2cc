using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Hidden;

/// <summary>
/// The stored form of the hidden-objects records, apart from the shared ones: their level's name is the letter
/// game's too.
/// </summary>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    IgnoreReadOnlyProperties = true,
    WriteIndented = true,
    Converters = [typeof(FiniteFloatConverter), typeof(Vector2Converter), typeof(EnumNumberConverter<HiddenGameType>)])]
[JsonSerializable(typeof(HiddenLevelsData))]
[JsonSerializable(typeof(HiddenProgressSaveData))]
public sealed partial class HiddenJson : JsonSerializerContext;
