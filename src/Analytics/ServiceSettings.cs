using System.Security.Cryptography.X509Certificates;

namespace Plumfeld.Analytics;

/// <summary>
/// Where the maker's services are, and the key that the app shows them. Without an address nothing is sent there and
/// nothing waits for it. Not a record, whose text form would give the key away.
/// </summary>
public sealed class ServiceSettings
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Takes the events and the user properties.</summary>
    public Uri? Collector { get; init; }

    /// <summary>Serves the remote parameters and the experiments.</summary>
    public Uri? Experiments { get; init; }

    /// <summary>Tells the country and city of the address that asks.</summary>
    public Uri? Geolocation { get; init; }

    /// <summary>Serves a small file whose answer shows that the internet is reachable.</summary>
    public Uri? Status { get; init; }

    /// <summary>How long each lookup that the start waits for may take.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>The application key of the maker's platform. Never logged.</summary>
    public string MakerKey { get; init; } = "";

    /// <summary>The attribution SDK's developer key. Never logged.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>The app's store identifier, which the attribution SDK is started with.</summary>
    public string AttributionAppId { get; init; } = "";

    /// <summary>
    /// The one root that the services' certificates must chain to, in place of the system's roots. The app never sets
    /// it: it is for a service of one's own on this computer.
    /// </summary>
    public X509Certificate2? TrustedRoot { get; init; }
}
