using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Engine.Hosting;

/// <summary>Opens pages and mail links outside the app.</summary>
public static class Links
{
    /// <summary>Any other kind of link could make the system's opener start a program.</summary>
    public static bool CanOpen(Uri link) => link.Scheme is "https" or "http" or "mailto"
        || (link.IsFile && !link.IsUnc && link.LocalPath.EndsWith(".html", StringComparison.Ordinal));

    public static void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link)
            || !CanOpen(link)
            || (link.IsFile && !File.Exists(link.LocalPath))
            || !Stage.Current.Host.OpenLink(link))
        {
            Log.Error($"The link {address} could not be opened.");
        }
    }
}
