/*
 * Tests how the SDK core starts: when starts overlap, when it is already running, and after a
 * start that failed. Vendral is static, so each test makes its SdkRun before the first call. xUnit
 * creates the class anew for each test, which gives each one an empty folder.
 */
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Playtesting;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Core;

public sealed class VendralTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_start_while_the_first_runs_only_warns_and_the_first_finishes_it()
    {
        // The slow answer keeps the first start busy while the second one is called.
        using var server = new LoopbackServer(_ => Reply.Json("{}") with { Delay = TimeSpan.FromSeconds(0.3) });
        using var run = new SdkRun(_folder.Path, SdkRun.Trusting(server.Root, geolocation: server.Address));

        var first = Vendral.Initialize(SdkRun.Key, isStrict: false);
        var second = Vendral.Initialize(SdkRun.Key, isStrict: false);

        // The second call returns at once without waiting for the first, so its completed task
        // does not mean that the core is ready.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.False(Vendral.IsInitialized);
        run.Test.Finish(first);
        Assert.True(Vendral.IsInitialized);
        Assert.Equal(SdkRun.Key, Vendral.Token);
        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        Assert.Equal(
            ["Initialization already in progress", "SDK already initialized"],
            run.Test.Log.Where(entry => entry.Level == Microsoft.Extensions.Logging.LogLevel.Warning).Select(entry => entry.Message));
        // The key may be read back from Token but must not appear in the log.
        Assert.DoesNotContain(run.Test.Log, entry => entry.Message.Contains(SdkRun.Key));
    }

    [Fact]
    public void A_failed_start_reaches_the_caller_and_the_next_start_runs_in_full()
    {
        // An install identifier that the disk will not give back.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The unreadable file is Linux's /proc/self/mem.");
        Directory.CreateDirectory(_folder["@VENDRAL_SDK/DP_IDS"]);
        File.CreateSymbolicLink(_folder["@VENDRAL_SDK/DP_IDS/IDFM"], "/proc/self/mem");
        using var run = new SdkRun(_folder.Path);

        // ThrowsAny also accepts types derived from IOException.
        Assert.ThrowsAny<IOException>(() => run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false)));
        Assert.False(Vendral.IsInitialized);

        // Deletes the link and not its target. The next start then finds no identifier and has to
        // make one.
        File.Delete(_folder["@VENDRAL_SDK/DP_IDS/IDFM"]);
        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        Assert.True(Vendral.IsInitialized);
        Assert.Matches("^[0-9a-f-]{36}$", Vendral.DeviceProps.GetIDFM());
    }
}
