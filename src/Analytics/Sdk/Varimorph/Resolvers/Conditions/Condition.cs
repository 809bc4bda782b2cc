using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;

namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Conditions;

/// <summary>A targeting condition: while it fits, the parameters that name it take their value for it.</summary>
public sealed class Condition(JsonElement json)
{
    private readonly ConditionsChecker _checker = new(json);

    public int Id { get; } = json.Int("id");

    public string Name { get; } = json.Text("name");

    /// <summary>A higher priority is considered first.</summary>
    public int Priority { get; } = json.Int("priority");

    public bool IsFit(Audience audience) => _checker.IsFit(audience);
}
