/*
 * Checks how ExperimentsResolver.ChooseVariant turns one random number into a variant. Experiment
 * builds its input from a comma-separated list of percentages and numbers the variants from 1 by
 * position. Resolver takes the source of chance: PlannedRandom to place a roll exactly on a
 * boundary, or a seeded Random to measure shares over many installs.
 */
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;
using Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;

namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

public sealed class VariantChoiceTests
{
    /// <summary>
    /// A roll counts steps out of 2^24, so Steps / 2 stands for 50 percent.
    /// </summary>
    private const int Steps = 1 << 24;

    private static readonly Audience Nobody = Audience.Of([], [], new Dictionary<string, int>());

    /// <summary>
    /// Variants with null or 0 split what the others leave. "50, null, 0" leaves 50, so each gets
    /// 25 and the running totals are 50, 75 and 100. A roll equal to a total still belongs to that
    /// variant, and one step more goes to the next.
    /// </summary>
    [Theory]
    [InlineData("50, null, 0", 0, 1)]
    [InlineData("50, null, 0", Steps / 2, 1)]
    [InlineData("50, null, 0", Steps / 2 + 1, 2)]
    [InlineData("50, null, 0", Steps / 4 * 3, 2)]
    [InlineData("50, null, 0", Steps / 4 * 3 + 1, 3)]
    [InlineData("50, null, 0", Steps, 3)]
    [InlineData("30, 30", Steps / 10 * 7, 2)]
    [InlineData("null", Steps, 1)]
    public void A_roll_falls_in_the_first_variant_whose_running_total_reaches_it(
        string percentages, int roll, int chosen)
    {
        var choice = Resolver(new PlannedRandom(roll)).ChooseVariant(Experiment(percentages));

        Assert.Equal(chosen, choice?.Id);
    }

    [Fact]
    public void An_experiment_without_variants_offers_none() =>
        Assert.Null(Resolver(new PlannedRandom(0)).ChooseVariant(Experiment("")));

    [Fact]
    public void Over_ten_thousand_seeded_installs_each_variant_gets_its_share()
    {
        const int Installs = 10_000;
        // The set shares take 70, and the remaining 30 is split between null and 0, which gives
        // the expected 50, 15, 20 and 15.
        var experiment = Experiment("50, null, 20, 0");
        var counts = Enumerable.Range(0, Installs)
            .Select(seed => Resolver(new Random(seed)).ChooseVariant(experiment)!.Id)
            .CountBy(id => id)
            .OrderBy(pair => pair.Key)
            .Select(pair => pair.Value * 100.0 / Installs);

        // Two points is four standard deviations or more; the seeds are fixed, so the figures never change anyway.
        Assert.All(counts.Zip([50, 15, 20, 15]), share => Assert.InRange(share.First, share.Second - 2, share.Second + 2));
    }

    private static ExperimentsResolver Resolver(Random random) => new([], Nobody, random);

    private static Experiment Experiment(string percentages)
    {
        // Removing empty entries turns "" into no variants at all. Each percentage goes in
        // unquoted, so the word null becomes a JSON null.
        var variants = percentages.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select((percentage, index) =>
                $$"""{ "id": {{index + 1}}, "name": "v", "percentage": {{percentage}}, "parameters": [] }""");
        return new Experiment(ConditionCheckTests.Json($$"""
            {
                "id": 7, "name": "e", "description": "", "status": "running", "new_users_only": false,
                "percentage": 100, "variants": [{{string.Join(", ", variants)}}], "segments": [], "performed_events": []
            }
            """));
    }

    /// <summary>Rolls the one planned step, out of 2^24, every time.</summary>
    private sealed class PlannedRandom(int step) : Random
    {
        /// <summary>
        /// The upper bound is ignored, so a test can plan any step, Steps itself included. Other
        /// Random methods are not overridden and would still give real chance.
        /// </summary>
        public override int Next(int maxValue) => step;
    }
}
