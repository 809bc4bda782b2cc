/*
 * Checks how an install enters an experiment, keeps its variant and reports it. Reading a value
 * fetches the configuration, decides on the experiments, sends new assignments to the report path
 * and stores them, so the tests compare three things: the value of coins, the reports heard and
 * what VarimorphStorage holds. A second run on the same folder is a later start of the same
 * install. It is opened two hours on where a changed answer has to be fetched.
 */
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Core.Utils;
using Plumfeld.Analytics.Sdk.Varimorph.Utils;
using Plumfeld.Playtesting;
using static Plumfeld.Tests.Analytics.Sdk.Varimorph.Answers;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

public sealed class ExperimentTests : IDisposable
{
    /// <summary>
    /// Differs from 0: with -1 there was no earlier run and the install is new, with 0 it ran
    /// before but holds no variant.
    /// </summary>
    private const int NoEarlierStart = -1;
    /// <summary>
    /// Beyond the hour during which a stored answer is reused, so the next start asks the service
    /// again.
    /// </summary>
    private static readonly TimeSpan TwoHours = TimeSpan.FromHours(2);
    private static readonly string Coins = Parameter("coins", "10");

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Entry needs status "running", a fitting segment and a place within the percentage. A saved
    /// variant outlives the segment no longer fitting and the change to "collecting", but not
    /// "skipped". Saved variant 99 is not among the experiment's variants, so it has no effect on
    /// coins, yet no new one is drawn. With newUsersOnly, one earlier start is enough to shut an
    /// install out.
    /// </summary>
    [Theory]
    [InlineData("running", 100, false, NoEarlierStart, true, "15", true)]
    [InlineData("running", 100, false, NoEarlierStart, false, "10", false)]
    [InlineData("running", 100, false, 72, false, "15", false)]
    [InlineData("running", 100, false, 99, true, "10", false)]
    [InlineData("collecting", 100, false, 72, true, "15", false)]
    [InlineData("collecting", 100, false, NoEarlierStart, true, "10", false)]
    [InlineData("skipped", 100, false, 72, true, "10", false)]
    [InlineData("running", 100, true, NoEarlierStart, true, "15", true)]
    [InlineData("running", 100, true, 0, true, "10", false)]
    [InlineData("running", 0, false, NoEarlierStart, true, "10", false)]
    public void An_install_enters_a_running_experiment_once_and_keeps_its_variant_while_it_runs_or_collects(
        string status, float percentage, bool newUsersOnly, int savedVariant, bool fits, string coins, bool reported)
    {
        // Opening and closing this run is what makes the install an old one, even when no variant
        // is saved in it.
        if (savedVariant != NoEarlierStart)
        {
            using var earlier = new VarimorphRun(_folder.Path);
            if (savedVariant != 0)
            {
                VarimorphStorage.SaveVariant(7, savedVariant);
            }
        }

        // The stage reports its os as linux, and the comparison ignores case.
        var os = Segment("os", "string", "=", fits ? """["LINUX"]""" : """["plan9"]""");
        using var server = VarimorphRun.Service(Config(
            Coins, experiments: Experiment(7, Variant(72, "coins: 15"), status, percentage, newUsersOnly, os)));
        using var run = new VarimorphRun(_folder.Path, server);

        Assert.Equal(coins, run.Read("coins"));
        Assert.Equal(reported, server.To(VarimorphRun.ReportPath).Count == 1);
        // A reported draw is saved as 72; otherwise the store keeps what it had, with -1 turned
        // into 0 for "none".
        Assert.Equal(reported ? 72 : Math.Max(savedVariant, 0), VarimorphStorage.GetSavedVariantId(7));
        // Being left out by percentage is remembered. A segment that does not fit, or the status
        // "skipped", leaves no such mark.
        Assert.Equal(percentage == 0, VarimorphStorage.IsExperimentSkipped(7));
    }

    /// <summary>
    /// The draw may give either variant, so the test takes the value seen first and requires the
    /// same one afterwards.
    /// </summary>
    [Fact]
    public void A_variant_is_reported_once_with_the_install_s_identifiers_and_kept_across_a_restart()
    {
        var experiment = Experiment(7, $"{Variant(71, "coins: 12", "50")}, {Variant(72, "coins: 15")}");
        using var server = VarimorphRun.Service(Config(Coins, experiments: experiment));
        string chosen;
        using (var first = new VarimorphRun(_folder.Path, server))
        {
            chosen = first.Read("coins");
            Assert.True(VarimorphStorage.IsFirstLaunch);
        }

        using var again = new VarimorphRun(_folder.Path, server, later: TwoHours);

        Assert.Equal((chosen, false), (again.Read("coins"), VarimorphStorage.IsFirstLaunch));
        // The second start did fetch again, so the single report is not owed to a stored answer.
        Assert.Equal(2, server.To(VarimorphRun.ConfigPath).Count);
        var report = Assert.Single(server.To(VarimorphRun.ReportPath));
        var variant = chosen == "12" ? 71 : 72;
        var props = Vendral.DeviceProps;
        // Compared as raw text, so member order and the empty idfa count as well.
        Assert.Equal(
            $$"""{"idfa":"","idfv":"{{props.GetIDFV()}}","idfm":"{{props.GetIDFM()}}","variants":[{"experiment_id":7,"variant_id":{{variant}}}]}""",
            report.Text);
        Assert.Equal("Bearer " + SdkRun.Key, report.Headers["Authorization"]);
        Assert.Equal($$"""{"7":{{variant}}}""", Storage.GetString(VarimorphStorage.kSavedVariants));
    }

    /// <summary>
    /// The variant applies in the running session even though its report was refused, but it is not
    /// saved. The next start therefore draws afresh; with a single variant at 100 percent the
    /// result is again 72, and a second report goes out.
    /// </summary>
    [Fact]
    public void A_report_that_fails_keeps_nothing_so_the_next_start_draws_and_reports_again()
    {
        using var server = VarimorphRun.Service(Config(Coins, experiments: Experiment(7, Variant(72, "coins: 15"))));
        server.Handler = request => request.Path == VarimorphRun.ReportPath
            ? new Reply(503, "")
            : Reply.Json(Config(Coins, experiments: Experiment(7, Variant(72, "coins: 15"))));
        using (var first = new VarimorphRun(_folder.Path, server))
        {
            Assert.Equal("15", first.Read("coins"));
            Assert.Contains(first.Test.Errors, error => error.Contains("503"));
        }

        server.Handler = _ => Reply.Json(Config(Coins, experiments: Experiment(7, Variant(72, "coins: 15"))));
        using var again = new VarimorphRun(_folder.Path, server, later: TwoHours);

        Assert.Equal("15", again.Read("coins"));
        Assert.Equal(2, server.To(VarimorphRun.ReportPath).Count);
        Assert.Equal(72, VarimorphStorage.GetSavedVariantId(7));
    }

    /// <summary>
    /// At 0 percent the install is left out and marked in the store. The mark is checked on the
    /// next start, so 100 percent no longer lets it in.
    /// </summary>
    [Fact]
    public void An_install_left_out_stays_out_after_the_percentage_is_raised()
    {
        using var server = VarimorphRun.Service(Config(Coins, experiments: Experiment(7, Variant(72, "coins: 15"), percentage: 0)));
        using (var first = new VarimorphRun(_folder.Path, server))
        {
            first.Read("coins");
        }

        server.Handler = _ => Reply.Json(Config(Coins, experiments: Experiment(7, Variant(72, "coins: 15"))));
        using var again = new VarimorphRun(_folder.Path, server, later: TwoHours);

        Assert.Equal("10", again.Read("coins"));
        Assert.Equal("""{"7":true}""", Storage.GetString(VarimorphStorage.kSkippedExperiments));
        Assert.Empty(server.To(VarimorphRun.ReportPath));
    }

    /// <summary>
    /// Experiment 7 takes coins. Experiment 8 wants coins and film and is passed over entirely, so
    /// film stays free and experiment 9 gets it with "none". Both assignments go out in one report.
    /// </summary>
    [Fact]
    public void A_parameter_claimed_by_one_experiment_keeps_a_new_install_out_of_the_next()
    {
        using var server = VarimorphRun.Service(Config(
            $"{Coins}, {Parameter("film", "\"short\"", id: 2)}",
            experiments: $"""
                {Experiment(7, Variant(72, "coins: 15"))},
                {Experiment(8, Variant(81, "coins: 20, film: \"long\""))},
                {Experiment(9, Variant(91, "film: \"none\""))}
                """));
        using var run = new VarimorphRun(_folder.Path, server);

        var config = run.Activate();

        Assert.Equal(("15", "none"), (config.GetValue("coins").StringValue, config.GetValue("film").StringValue));
        Assert.Contains("""[{"experiment_id":7,"variant_id":72},{"experiment_id":9,"variant_id":91}]""",
            Assert.Single(server.To(VarimorphRun.ReportPath)).Text);
    }
}
