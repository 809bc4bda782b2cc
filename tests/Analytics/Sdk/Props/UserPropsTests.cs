/*
 * Checks how event counters and user properties are kept in the preferences: the delay before they
 * are written, their return at the next start and the handling of stored text that does not parse.
 * Each test starts the SDK on its own temporary folder, changes Vendral.UserProps and then reads
 * either the preferences or a second run's values. A run must be disposed before the next one
 * claims the folder.
 */
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Analytics.Sdk.Props;

public sealed class UserPropsTests : IDisposable
{
    private const string Counters = "@VENDRAL_SDK/EVENT_COUNTERS";
    private const string Properties = "@VENDRAL_SDK/USER_PROPERTIES";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Counters_and_properties_are_written_once_200_ms_after_a_burst()
    {
        using var run = Started();

        for (var i = 0; i < 3; i++)
        {
            Vendral.UserProps.TrackEvent("poem_started");
        }

        Vendral.UserProps.SetUserProperty("age", 4);
        Vendral.UserProps.SetUserProperty("name", "Mia");
        // Setting age again replaces 4 with 5 but keeps its place ahead of name in the stored
        // text.
        Vendral.UserProps.SetUserProperty("age", 5);
        Vendral.UserProps.SetUserProperty("__last_session__", 1773144000000L);
        Vendral.UserProps.SetUserProperty("consent", true);
        // At 0.15 seconds nothing may be stored yet. The further 0.1 brings the total to 0.25,
        // past the delay of 200 ms.
        run.Test.Wait(0.15f);
        Assert.Equal("", PlayerPrefsWrapper.GetString(Counters));
        run.Test.Wait(0.1f);

        Assert.Equal("""{"poem_started":3}""", PlayerPrefsWrapper.GetString(Counters));
        Assert.Equal(
            """{"age":5,"name":"Mia","__last_session__":1773144000000,"consent":true}""",
            PlayerPrefsWrapper.GetString(Properties));
    }

    [Fact]
    public void The_next_start_reads_them_back_with_whole_numbers_as_64_bits()
    {
        // The run ends straight after these calls with no wait, so quitting has to write what is
        // still pending.
        using (var run = Started())
        {
            Vendral.UserProps.SetUserProperty("age", 4);
            Vendral.UserProps.SetUserProperty("score", 0.5);
            Vendral.UserProps.SetUserProperty("city", null);
            Vendral.UserProps.TrackEvent("a");
        }

        using var again = Started();
        Vendral.UserProps.TrackEvent("a");

        // The int 4 returns as a long, and the null city remains as an entry. The counter goes on
        // from the stored 1 to 2.
        Assert.Equal([new("age", 4L), new("score", 0.5), new("city", null)], Vendral.UserProps.UserProperties);
        Assert.Equal(2, Vendral.UserProps.EventCounters["a"]);
    }

    /// <summary>
    /// The rows cover text that breaks off, valid JSON that is no map, and a map whose counter is
    /// not a number.
    /// </summary>
    [Theory]
    [InlineData(Properties, "{\"age\":")]
    [InlineData(Properties, "[1,2]")]
    [InlineData(Counters, "{\"a\":\"many\"}")]
    public void A_stored_map_that_does_not_read_is_set_aside_and_starts_afresh(string key, string damaged)
    {
        // This run never initializes the SDK and only plants the damaged text for the next start
        // to read.
        using (var run = new SdkRun(_folder.Path))
        {
            PlayerPrefsWrapper.SetString(key, damaged);
        }

        using var again = Started();

        Assert.True(Vendral.IsInitialized);
        Assert.Empty(key == Properties ? Vendral.UserProps.UserProperties : Vendral.UserProps.EventCounters.Keys);
        Assert.False(PlayerPrefsWrapper.Exists(key));
        Assert.Contains(again.Test.Log, entry => entry.Message.Contains($"{key} cannot be read"));
        Assert.Contains(SetAside(again), damaged);
    }

    // The warning names the key that the text was moved to.
    private static string SetAside(SdkRun run)
    {
        var warning = run.Test.Log.Select(entry => entry.Message).First(message => message.Contains("kept as"));
        return PlayerPrefsWrapper.GetString("@VENDRAL_SDK/" + warning[(warning.LastIndexOf(' ') + 1)..].TrimEnd('.'));
    }

    private SdkRun Started()
    {
        var run = new SdkRun(_folder.Path);
        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        return run;
    }
}
