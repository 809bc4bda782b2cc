/*
 * Follows a configuration from the service through the stored copy to the values a game reads.
 * Fetch asks the server and stores its answer, Activate turns the stored answer into a config, and
 * Read gives one value of it as text; Cache stores an answer directly for tests that need no
 * server. Runs opened in turn on the same folder share the store, and their "later" argument sets
 * how much time has passed. Experiments appear here just where they affect parameter values or
 * make an answer contradictory.
 */
using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Core.Utils;
using Plumfeld.Analytics.Sdk.Varimorph.Utils;
using Plumfeld.Playtesting;
using static Plumfeld.Tests.Analytics.Sdk.Varimorph.Answers;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;
using VarimorphClient = Plumfeld.Analytics.Sdk.Varimorph.Varimorph;

namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

public sealed class ConfigurationTests : IDisposable
{
    /// <summary>
    /// The smallest useful answer: one parameter, with no conditions or experiments.
    /// </summary>
    private static readonly string Plain = Config(Parameter("coins", "10"));

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_service_is_asked_at_most_once_an_hour()
    {
        using var server = VarimorphRun.Service(Plain);
        // The time is stored as text in Unix milliseconds. It is read from the store of the run
        // now open, so it must be called inside one.
        long FetchTime() => long.Parse(Storage.GetString(VarimorphStorage.kFetchTime));

        // Declared outside the block because it is compared after that run has closed.
        long first;
        using (var run = new VarimorphRun(_folder.Path, server))
        {
            run.Fetch();
            first = FetchTime();
        }

        // At 59 minutes the value comes from the stored answer and the request count stays at one;
        // at 61 minutes a second request goes out and the stored time moves by 3,660,000 ms.
        using (var soon = new VarimorphRun(_folder.Path, server, later: TimeSpan.FromMinutes(59)))
        {
            Assert.Equal("10", soon.Read("coins"));
            Assert.Single(server.To(VarimorphRun.ConfigPath));
        }

        using var later = new VarimorphRun(_folder.Path, server, later: TimeSpan.FromMinutes(61));
        later.Fetch();

        Assert.Equal(2, server.To(VarimorphRun.ConfigPath).Count);
        Assert.Equal(new DateTimeOffset(TestStage.Noon).ToUnixTimeMilliseconds(), first);
        Assert.Equal(first + 61 * 60 * 1000, FetchTime());
        Assert.Equal("Bearer " + SdkRun.Key, server.Requests.First().Headers["Authorization"]);
    }

    /// <summary>
    /// The fallback ignores the one-hour limit, as the stored answer is three days old here. "list"
    /// is well-formed JSON with a good status, yet it is refused and must not replace the stored
    /// answer.
    /// </summary>
    [Theory]
    [InlineData("500", "HTTP/1.1 500")]
    [InlineData("hang", "Request timeout")]
    [InlineData("list", "not a JSON object")]
    public void A_failed_fetch_is_logged_and_falls_back_on_the_last_answer_however_old(string fault, string logged)
    {
        using var server = VarimorphRun.Service(Plain);
        using (var run = new VarimorphRun(_folder.Path, server))
        {
            run.Fetch();
        }

        // Swapped after the first run has stored a good answer, so the failure meets a filled
        // cache.
        server.Handler = _ => fault switch
        {
            "500" => new Reply(500, "{}"),
            "hang" => Reply.Never,
            _ => Reply.Json("[]"),
        };
        // Only "hang" needs a time limit named here, since its request ends by timeout and not by
        // a reply.
        using var later = new VarimorphRun(
            _folder.Path, server, later: TimeSpan.FromDays(3), timeout: fault == "hang" ? ServiceSettings.DefaultTimeout : null);

        Assert.Equal("10", later.Read("coins"));
        Assert.Contains(later.Test.Errors, error => error.Contains(logged));
    }

    /// <summary>
    /// The cause is logged and the missing fallback is thrown: the log names status 500 and the
    /// exception the empty cache.
    /// </summary>
    [Fact]
    public void Without_an_answer_ever_the_fetch_fails_as_the_cache_is_empty()
    {
        using var server = new LoopbackServer(_ => new Reply(500, ""));
        using var run = new VarimorphRun(_folder.Path, server);

        var failure = Assert.Throws<InvalidOperationException>(() => run.Fetch());

        Assert.Equal("Config cache is empty", failure.Message);
        Assert.Contains(run.Test.Errors, error => error.Contains("500"));
    }

    [Fact]
    public void Stored_maps_and_answers_that_cannot_be_read_are_set_aside_and_start_afresh()
    {
        using (new SdkRun(_folder.Path))
        {
            // Three ways of being unreadable: a variant id that is text, JSON that breaks off, and
            // an array where an object belongs. Each must give one log entry.
            Storage.SetString(VarimorphStorage.kSavedVariants, """{"7": "seventy-two"}""");
            Storage.SetString(VarimorphStorage.kSkippedExperiments, "{");
            Storage.SetString(VarimorphStorage.kFetchCache, "[1]");
        }

        using var run = new VarimorphRun(_folder.Path);

        // Zero means that no variant is saved. An unreadable cache likewise behaves as if there
        // had been none.
        Assert.Equal(0, VarimorphStorage.GetSavedVariantId(7));
        Assert.Equal("Config cache is empty",
            Assert.Throws<InvalidOperationException>(() => VarimorphStorage.GetFetchCache()).Message);
        Assert.Equal(3, run.Test.Log.Count(entry => entry.Message.Contains("cannot be read")));
        Assert.Equal("", Storage.GetString(VarimorphStorage.kSavedVariants));
    }

    /// <summary>
    /// Condition 10 has no tests and so fits, with priority 1; 11 fits by locale with 5; 12 fits by
    /// the event with 10; 13 has the highest priority, 20, but wants a version above 99. So "10: 1,
    /// 13: 4" gives 1, and "13: 4" alone leaves the default 0.
    /// </summary>
    [Theory]
    [InlineData("10: 1, 11: 2", "2")]
    [InlineData("10: 1, 11: 2, 12: 3", "3")]
    [InlineData("10: 1, 13: 4", "1")]
    [InlineData("13: 4", "0")]
    public void A_parameter_takes_the_value_of_its_highest_priority_condition_that_fits(string values, string value)
    {
        using var run = new VarimorphRun(_folder.Path);
        // Raises the counter to 1, which condition 12 asks for, before the config is activated.
        Vendral.UserProps.TrackEvent("level_completed");
        var conditions = string.Join(", ",
            Condition(10, 1),
            Condition(11, 5, Segment("device_locale", "string", "=", """["EN"]""")),
            Condition(12, 10, performedEvents: """{ "id": 1, "name": "level_completed", "count": 1, "condition": ">=" }"""),
            Condition(13, 20, Segment("app_version", "version", ">", """["99"]""")));
        run.Cache(Config(Parameter("level", "0", values), conditions));

        Assert.Equal(value, run.Read("level"));
    }

    /// <summary>
    /// Condition 10 fits and would make coins 20, but the variant asks for the default, so coins is
    /// 10. It says nothing about film, which keeps the condition's "long".
    /// </summary>
    [Fact]
    public void A_variant_may_give_a_parameter_back_its_default_over_a_condition()
    {
        using var server = VarimorphRun.Service(Config(
            $"{Parameter("coins", "10", "10: 20")}, {Parameter("film", "\"short\"", "10: \"long\"", id: 2)}",
            Condition(10, 1),
            Experiment(7, Variant(72, "coins: default, nothing: 1"))));
        using var run = new VarimorphRun(_folder.Path, server);

        var config = run.Activate();

        Assert.Equal(("10", "long"), (config.GetValue("coins").StringValue, config.GetValue("film").StringValue));
        // The variant sets "nothing", but the configuration declares no such parameter, so the
        // setting has no effect and reading gives the zero values.
        Assert.Equal((false, 0L, "0"),
            (config.GetValue("nothing").BoolValue, config.GetValue("nothing").LongValue, config.GetValue("nothing").StringValue));
    }

    /// <summary>
    /// An answer is checked as a whole: one missing member, wrong type or duplicate fails the
    /// activation, and no partial config results. The status must match in case, so "Running" is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "remote_config": { "parameters": [], "conditions": [] } }""", "\"experiments\" is not present")]
    [InlineData("""{ "remote_config": { "parameters": [{ "id": 1, "key": "k", "value": 1, "conditions": [] }], "conditions": [] }, "experiments": [] }""", "\"description\"")]
    [InlineData("""{ "remote_config": { "parameters": [], "conditions": [{ "id": "1", "name": "c", "priority": 1, "segments": [], "performed_events": [] }] }, "experiments": [] }""", "\"id\" is not a whole number")]
    [InlineData("KEY", "two parameters \"coins\"")]
    [InlineData("CONDITION", "names condition 10 twice")]
    [InlineData("STATUS", "status \"Running\"")]
    [InlineData("TWICE", "two experiments 7")]
    public void An_answer_that_lacks_a_member_or_contradicts_itself_fails_the_activation(string answer, string failure)
    {
        // Attribute arguments must be constants, so the answers built with Config are named by a
        // word in the data and put together here.
        answer = answer switch
        {
            "KEY" => Config($"{Parameter("coins", "1")}, {Parameter("coins", "2", id: 2)}"),
            "CONDITION" => Config(Parameter("coins", "1", "10: 2, 10: 3")),
            "STATUS" => Config("", experiments: Experiment(7, Variant(72, ""), status: "Running")),
            "TWICE" => Config("", experiments: $"{Experiment(7, Variant(72, ""))}, {Experiment(7, Variant(73, ""))}"),
            _ => answer,
        };
        using var run = new VarimorphRun(_folder.Path);
        run.Cache(answer);

        // Accepts whatever type of exception is thrown; the message is what has to name the fault.
        var error = Assert.ThrowsAny<Exception>(() => run.Test.Finish(VarimorphClient.Activate()));

        Assert.Contains(failure, error.Message);
    }
}
