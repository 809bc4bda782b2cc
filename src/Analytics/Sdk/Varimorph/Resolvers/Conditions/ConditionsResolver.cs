using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;
using Plumfeld.Analytics.Sdk.Varimorph.Parameters;

namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Conditions;

/// <summary>Gives each parameter the value of its highest-priority condition that fits.</summary>
public sealed class ConditionsResolver(IEnumerable<JsonElement> conditions, Audience audience)
{
    // Conditions of equal priority keep the order of the answer.
    private readonly List<Condition> _conditions =
        [.. conditions.Select(json => new Condition(json)).OrderByDescending(condition => condition.Priority)];

    public void ResolveConditions(IEnumerable<Parameter> parameters)
    {
        foreach (var parameter in parameters)
        {
            var chosen = _conditions.FirstOrDefault(condition =>
                parameter.ValuesByConditions.ContainsKey(condition.Id) && condition.IsFit(audience));
            if (chosen is not null)
            {
                parameter.SelectValueVariant(parameter.ValuesByConditions[chosen.Id].Value);
            }
        }
    }
}
