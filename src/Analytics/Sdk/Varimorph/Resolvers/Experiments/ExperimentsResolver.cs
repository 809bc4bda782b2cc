using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;
using Plumfeld.Analytics.Sdk.Varimorph.Parameters;
using Plumfeld.Analytics.Sdk.Varimorph.Utils;

namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;

/// <summary>Gives this install its variant of each experiment, once and for good, and applies their values.</summary>
/// <param name="random">Draws who enters and which variant they get; the app passes its seeded generator.</param>
public sealed class ExperimentsResolver(IEnumerable<JsonElement> experiments, Audience audience, Random random)
{
    // Rolls are whole steps of 2^-24 so that both ends of the range can come up and every step is exact as a float.
    private const int RollSteps = 1 << 24;
    private const float WholeShare = 100;

    private readonly List<Experiment> _experiments = [.. experiments.Select(json => new Experiment(json))];

    /// <returns>The variants chosen in this pass, by experiment id, in the answer's order.</returns>
    /// <exception cref="InvalidDataException">One experiment id is chosen for twice.</exception>
    public OrderedDictionary<int, int> ResolveExperiments(IReadOnlyList<Parameter> parameters)
    {
        var claimed = new HashSet<string>();
        var selections = new OrderedDictionary<int, int>();
        foreach (var experiment in _experiments)
        {
            if (VarimorphStorage.IsExperimentSkipped(experiment.Id))
            {
                continue;
            }

            var variant = VarimorphStorage.GetSavedVariantId(experiment.Id) is var saved and not 0
                ? Kept(experiment, saved)
                : Entered(experiment, claimed, selections);
            if (variant is null)
            {
                continue;
            }

            claimed.UnionWith(variant.Parameters.Select(setting => setting.Key));
            variant.Apply(parameters);
        }

        return selections;
    }

    /// <returns>None for an experiment without variants.</returns>
    public ExperimentVariant? ChooseVariant(Experiment experiment)
    {
        var variants = experiment.Variants;
        var explicitShares = variants.Where(variant => variant.Percentage != 0).ToList();
        var sum = explicitShares.Sum(variant => variant.Percentage);
        var implicitCount = variants.Count - explicitShares.Count;
        var share = implicitCount > 0 ? (WholeShare - sum) / implicitCount : 0;
        var roll = Roll() * WholeShare;

        var total = 0f;
        foreach (var variant in variants)
        {
            total += variant.Percentage != 0 ? variant.Percentage : share;
            if (roll <= total)
            {
                return variant;
            }
        }

        return variants.LastOrDefault();
    }

    // A participant stays in its variant while the experiment runs or collects, whatever its conditions now say.
    private static ExperimentVariant? Kept(Experiment experiment, int savedId) =>
        experiment.Status == ExperimentStatus.skipped ? null : experiment.Variants.Find(v => v.Id == savedId);

    private ExperimentVariant? Entered(
        Experiment experiment, HashSet<string> claimed, OrderedDictionary<int, int> selections)
    {
        if (experiment.Status != ExperimentStatus.running
            || (experiment.IsNewUsersOnly && !VarimorphStorage.IsFirstLaunch)
            || !experiment.IsFit(audience)
            || ChooseVariant(experiment) is not { } variant
            || variant.Parameters.Exists(setting => claimed.Contains(setting.Key)))
        {
            return null;
        }

        if (!(Roll() < experiment.Percentage / WholeShare))
        {
            // Left out for good: raising the percentage later takes in only installs that never met it.
            VarimorphStorage.SetSkippedExperiment(experiment.Id, true);
            return null;
        }

        if (!selections.TryAdd(experiment.Id, variant.Id))
        {
            throw new InvalidDataException($"The configuration has two experiments {experiment.Id}");
        }

        return variant;
    }

    private float Roll() => random.Next(RollSteps + 1) / (float)RollSteps;
}
