using Plumfeld.Analytics.Remote;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics;

/// <summary>Starts the maker's services while the splash shows, one step after the other. No failure in a step
/// keeps the next from running, nor the child from playing; every wait in them is bounded.</summary>
public sealed class OrvanelManager(
    OrvanelFirebase orvanelFirebase,
    OrvanelVarimorph orvanelVarimorph,
    OrvanelAnalytics orvanelAnalytics,
    OrvanelVendral orvanelVendral)
{
    /// <summary>Once a run, before the first scene.</summary>
    public async Task Bootstrap()
    {
        await Log.Attempt(orvanelFirebase.BootstrapFirebase);
        await Log.Attempt(orvanelVendral.BootstrapVendral);
        await Log.Attempt(orvanelAnalytics.BootstrapAnalytics);
        await Log.Attempt(orvanelVarimorph.BootstrapVarimorph);
        Log.Info("Orvanel Manager initialized");
    }
}
