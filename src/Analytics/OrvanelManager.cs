using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics;

/// <summary>Starts the maker's SDK while the splash shows. No failure in it keeps the child from playing.</summary>
public sealed class OrvanelManager(OrvanelAnalytics analytics)
{
    public async Task Bootstrap()
    {
        await Log.Attempt(analytics.BootstrapAnalytics);
        Log.Info("Orvanel Manager initialized");
    }
}
