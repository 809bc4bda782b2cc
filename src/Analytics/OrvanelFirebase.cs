using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Analytics;

/// <summary>Starts the mobile analytics SDK, the first of the maker's services.</summary>
public sealed class OrvanelFirebase(IMobileAnalyticsSdk sdk)
{
    /// <summary>The SDK checks its dependencies itself; start-up must not wait on that without end.</summary>
    public const float LongestDependencyCheck = 2;

    public async Task BootstrapFirebase()
    {
        var check = sdk.CheckAndFixDependenciesAsync();
        await Task.WhenAny(check, Wait.Seconds(LongestDependencyCheck));
        var status = check.IsCompleted ? await check : DependencyStatus.NoAnswer;
        if (status == DependencyStatus.Available)
        {
            Log.Info("Firebase deps checked and fixed");
        }
        else
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }

        sdk.CreateDefaultApp();
    }
}
