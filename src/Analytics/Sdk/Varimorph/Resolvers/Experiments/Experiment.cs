using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;

namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;

/// <summary>An experiment of the configuration: who may enter, what share of them does, and its variants.</summary>
public sealed class Experiment(JsonElement json)
{
    private readonly ConditionsChecker _checker = new(json);

    public int Id { get; } = json.Int("id");

    public string Name { get; } = json.Text("name");

    public string Description { get; } = json.Text("description");

    /// <exception cref="InvalidDataException">The status is none of the three, written exactly.</exception>
    public ExperimentStatus Status { get; } = json.Text("status") switch
    {
        "running" => ExperimentStatus.running,
        "collecting" => ExperimentStatus.collecting,
        "skipped" => ExperimentStatus.skipped,
        var other => throw new InvalidDataException($"The experiment {json.Int("id")} has the status \"{other}\""),
    };

    public bool IsNewUsersOnly { get; } = json.Bool("new_users_only");

    /// <summary>The share, in percent, of the fitting new installs that enter.</summary>
    public float Percentage { get; } = json.Float("percentage");

    public List<ExperimentVariant> Variants { get; } = [.. json.Array("variants").Select(v => new ExperimentVariant(v))];

    public bool IsFit(Audience audience) => _checker.IsFit(audience);
}
