using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.Tests.Analytics.Sdk.Modules;

namespace Plumfeld.Tests.Analytics;

public sealed class StartupTests
{
    public static TheoryData<DependencyStatus?, string, float> Checks => new()
    {
        { DependencyStatus.Available, "Firebase deps checked and fixed", 0 },
        { DependencyStatus.Missing, "Could not resolve all Firebase dependencies: Missing", 0 },
        { null, "Could not resolve all Firebase dependencies: NoAnswer", OrvanelFirebase.LongestDependencyCheck },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_analytics_sdk_is_set_up_whatever_its_check_says_and_however_long_it_keeps_silent(
        DependencyStatus? status, string line, float waited)
    {
        using var test = new TestStage();
        var sdk = new ScriptedAnalyticsSdk(status is { } answer ? Task.FromResult(answer) : new TaskCompletionSource<DependencyStatus>().Task);

        test.Finish(new OrvanelFirebase(sdk).BootstrapFirebase());

        Assert.Equal(["check", "app"], sdk.Sent);
        Assert.Equal(line, test.Log[^1].Message);
        Assert.InRange(test.Stage.Time.Now, waited, waited + 0.1);
    }
}
