using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Parameters;

namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;

/// <summary>One arm of an experiment, and the parameter values that its participants get.</summary>
public sealed class ExperimentVariant(JsonElement json)
{
    public int Id { get; } = json.Int("id");

    public string Name { get; } = json.Text("name");

    /// <summary>The variant's share in percent; 0 (or null in the answer) takes an equal part of what is left.</summary>
    public float Percentage { get; } = json.Member("percentage").ValueKind == JsonValueKind.Null
        ? 0
        : json.Float("percentage");

    public List<ExperimentVariantParameter> Parameters { get; } =
        [.. json.Array("parameters").Select(ExperimentVariantParameter.Read)];

    /// <summary>Overrides whatever a condition or an earlier variant chose for the keys that this one names.</summary>
    public void Apply(IEnumerable<Parameter> parameters)
    {
        var all = parameters.ToList();
        foreach (var setting in Parameters)
        {
            foreach (var parameter in all.Where(parameter => parameter.Key == setting.Key))
            {
                parameter.SelectValueVariant(setting.UseDefaultValue ? parameter.DefaultValue : setting.Value);
            }
        }
    }
}
