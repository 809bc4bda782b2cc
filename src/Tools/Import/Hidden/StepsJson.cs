using System.Text.Json.Serialization;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Json;

namespace Plumfeld.Tools.Import.Hidden;

/// <summary>The steps of a chain as an author writes them in a cell: a list of level, layout and task list.</summary>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    Converters = [typeof(EnumNumberConverter<HiddenGameType>)])]
[JsonSerializable(typeof(List<ConditionTaskData>))]
internal sealed partial class StepsJson : JsonSerializerContext;
