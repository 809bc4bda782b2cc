using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Varimorph.Parameters;

/// <summary>The value a parameter takes while one condition fits.</summary>
public readonly record struct ParameterValueByCondition(JsonElement Value, int ConditionId)
{
    public static ParameterValueByCondition Read(JsonElement json) =>
        new(json.Value("value"), json.Int("condition_id"));
}
