using System.Text.Json;
using Plumfeld.Analytics.Sdk.Parameters;

namespace Plumfeld.Analytics.Sdk.Varimorph.Parameters;

/// <summary>One remote parameter: its default, its values by condition, and the value chosen for this install.</summary>
public sealed class Parameter
{
    /// <exception cref="InvalidDataException">A member is missing, or a condition is named twice.</exception>
    public Parameter(JsonElement json)
    {
        Id = json.Int("id");
        Key = json.Text("key");
        DefaultValue = json.Value("value");
        Description = json.Text("description");
        foreach (var entry in json.Array("conditions").Select(ParameterValueByCondition.Read))
        {
            if (!ValuesByConditions.TryAdd(entry.ConditionId, entry))
            {
                throw new InvalidDataException($"The parameter \"{Key}\" names condition {entry.ConditionId} twice");
            }
        }

        SelectedVariant = new ParameterVariant(DefaultValue);
    }

    public int Id { get; }

    public string Key { get; }

    public JsonElement DefaultValue { get; }

    public string Description { get; }

    public Dictionary<int, ParameterValueByCondition> ValuesByConditions { get; } = [];

    public ParameterVariant SelectedVariant { get; private set; }

    public void SelectValueVariant(JsonElement value) => SelectedVariant = new ParameterVariant(value);
}
