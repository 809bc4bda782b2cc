/*
 * Checks where the device properties come from and what happens when a source fails: identifier
 * files in the data folder, screen measures, the languages of the host, a geolocation service and
 * a getter for the attribution ID. Most tests start the SDK through Started on the test's own
 * folder and read Vendral.DeviceProps, which is static and so reflects the latest start. Tests
 * that start twice dispose the first run before the second, so that only what lies on disk carries
 * over.
 */
using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Props;
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Props;

public sealed class DevicePropsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_install_keeps_its_identifier_across_starts_and_a_wipe_of_the_preferences()
    {
        string first;
        using (var run = Started())
        {
            first = Vendral.DeviceProps.GetIDFM()!;
            // With the preferences emptied, only the identifier file can bring the same value into
            // the next start.
            PlayerPrefsWrapper.Clear();
        }

        using var again = Started(seed: 2);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
        Assert.Equal(first, Vendral.DeviceProps.GetIDFM());
        Assert.Equal(60, new FileInfo(_folder["@VENDRAL_SDK/DP_IDS/IDFM"]).Length);
        Assert.Matches("^[0-9a-f-]{36}$", Vendral.DeviceProps.GetIDFV());
        Assert.NotEqual(first, Vendral.DeviceProps.GetIDFV());
    }

    [Fact]
    public void A_damaged_identifier_file_is_set_aside_and_a_new_identifier_starts()
    {
        // The damaged file has to be in place before the start, which is when the identifier is
        // read.
        Directory.CreateDirectory(_folder["@VENDRAL_SDK/DP_IDS"]);
        File.WriteAllText(_folder["@VENDRAL_SDK/DP_IDS/IDFM"], "not a stream");

        using var run = Started();

        Assert.Matches("^[0-9a-f-]{36}$", Vendral.DeviceProps.GetIDFM());
        // The old file is kept under a new name with its text unchanged, and the identifier read
        // above is a fresh one.
        var aside = Assert.Single(Directory.GetFiles(_folder["@VENDRAL_SDK/DP_IDS"], "IDFM.unreadable-*"));
        Assert.Equal("not a stream", File.ReadAllText(aside));
        Assert.Contains(run.Test.Log, entry => entry.Message.Contains("IDFM cannot be read"));
    }

    [Fact]
    public void A_folder_that_takes_no_identifier_file_starts_the_sdk_with_one_in_memory_and_the_next_start_keeps_one()
    {
        Directory.CreateDirectory(_folder["@VENDRAL_SDK"]);
        // A plain file now has the name that the identifier folder needs, so neither the folder
        // nor a file in it can be made.
        File.WriteAllText(_folder["@VENDRAL_SDK/DP_IDS"], "in the way");

        using (var run = Started())
        {
            Assert.True(Vendral.IsInitialized);
            Assert.Matches("^[0-9a-f-]{36}$", Vendral.DeviceProps.GetIDFM());
            Assert.Single(run.Test.Log, entry => entry.Message.Contains("IDFM cannot be written"));
        }

        // Clears the way, so that the second start can write its identifier and leave no temporary
        // file behind.
        File.Delete(_folder["@VENDRAL_SDK/DP_IDS"]);
        using var again = Started(seed: 2);

        Assert.Equal(60, new FileInfo(_folder["@VENDRAL_SDK/DP_IDS/IDFM"]).Length);
        Assert.Empty(Directory.GetFiles(_folder["@VENDRAL_SDK/DP_IDS"], "*.new"));
    }

    /// <summary>
    /// Both conditions must hold. 1280 by 800 at 213 dpi has a diagonal of about 1509 pixels or 7.1
    /// inches, a tablet; 1024 by 800 at 200 dpi comes to just under 6.5, a phone. 1280 by 720 at 96
    /// dpi measures over 15 inches but fails on its shorter side. At 0 dpi there is no usable
    /// diagonal and the side alone decides, 799 against 800.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 213, "tablet")]
    [InlineData(800, 1280, 213, "tablet")]
    [InlineData(1280, 720, 96, "phone")]
    [InlineData(800, 480, 160, "phone")]
    [InlineData(1920, 1200, 96, "tablet")]
    [InlineData(1024, 800, 200, "phone")]
    [InlineData(799, 1280, 0, "phone")]
    [InlineData(800, 1280, 0, "tablet")]
    public void A_tablet_has_a_shorter_side_of_800_pixels_and_a_diagonal_of_six_and_a_half_inches(
        int width, int height, float dpi, string type) =>
        Assert.Equal(type, EnvironmentPropsProvider.CollectDeviceType(width, height, dpi));

    [Fact]
    public void The_map_holds_the_thirteen_in_order_with_the_geolocation_answer()
    {
        using var server = new LoopbackServer(_ => Reply.Json("""{"countryCode":"DE","city":"Berlin","zip":1}"""));
        // The language "pt-BR" supplies locale pt and device country BR, which stay apart from the
        // DE that the service answers as geo_country.
        using var run = Started(SdkRun.Trusting(server.Root, geolocation: server.Below("json")), languages: ["pt-BR"]);

        var props = Vendral.DeviceProps.GetPropsDictionary();

        Assert.Equal("/json", Assert.Single(server.Requests).Path);
        Assert.Equal(
            [
                "app_version", "device_type", "device_vendor", "os", "os_version", "idfa", "idfv", "idfm", "afid",
                "device_country", "device_locale", "geo_city", "geo_country",
            ],
            props.Keys);
        // An advertising or attribution ID that is not known appears as an empty text, so its key
        // is still in the map.
        Assert.Equal(("linux", "", "", "BR", "pt", "Berlin", "DE"),
            (props["os"], props["idfa"], props["afid"], props["device_country"], props["device_locale"],
                props["geo_city"], props["geo_country"]));
        Assert.Equal("0.1.0", props["app_version"]);
    }

    [Fact]
    public void A_geolocation_service_that_never_answers_costs_its_time_out_and_leaves_the_place_unknown()
    {
        using var server = new LoopbackServer(_ => Reply.Never);
        // Built by hand because SdkRun.Trusting allows 30 seconds, and this test has to sit
        // through the whole time-out.
        using var run = new SdkRun(_folder.Path, new()
        {
            Geolocation = server.Address,
            TrustedRoot = server.Root.Certificate,
            Timeout = TimeSpan.FromSeconds(0.5),
        });

        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));

        Assert.True(Vendral.IsInitialized);
        Assert.Null(Vendral.DeviceProps.GetCity());
        Assert.Null(Vendral.DeviceProps.GetCountry());
        Assert.Contains(run.Test.Log, entry => entry.Message.Contains("timeout"));
    }

    [Fact]
    public void Without_an_address_nothing_waits_and_the_attribution_id_is_asked_at_each_read()
    {
        using var run = new SdkRun(_folder.Path);
        Assert.Equal("", Vendral.DeviceProps.GetAFID());
        var calls = 0;
        // Gives null at the first call and an ID from then on. If the start itself called it, the
        // first read below would already be "af-1".
        Vendral.SetAppsFlyerIdGetter(() => calls++ == 0 ? null : "af-1");

        var start = Vendral.Initialize(SdkRun.Key, isStrict: false);

        // The task is complete as soon as it is returned, before the stage has run any frame for
        // it.
        Assert.True(start.IsCompletedSuccessfully);
        // The tuple is evaluated from left to right, so the getter's null is read first, as an
        // empty text, and the second read asks again.
        Assert.Equal(("", "af-1"), (Vendral.DeviceProps.GetAFID(), Vendral.DeviceProps.GetAFID()));
    }

    /// <summary>
    /// Languages and random draws are set in the callback, which SdkRun invokes before the SDK
    /// starts. Seed 1 draws nothing and seed 2 draws once. The caller must dispose the run before
    /// starting another on the folder.
    /// </summary>
    private SdkRun Started(ServiceSettings? services = null, int seed = 1, string[]? languages = null)
    {
        var run = new SdkRun(_folder.Path, services, test =>
        {
            test.Host.Languages = languages ?? ["en"];
            // Another draw, so that an identifier made anew would differ.
            for (var i = 1; i < seed; i++)
            {
                test.Stage.Random.Next();
            }
        });
        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        return run;
    }
}
