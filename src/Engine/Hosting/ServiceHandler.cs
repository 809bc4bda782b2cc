using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Plumfeld.Engine.Hosting;

/// <summary>How the app reaches a service of its settings: straight to this computer, else through the system's proxy.</summary>
public static class ServiceHandler
{
    /// <param name="address">The service; one on this computer is reached without a proxy, which would look for it on its own machine.</param>
    /// <param name="trustedRoot">The only root to trust instead of the system's, for a service of one's own; none for the normal validation.</param>
    public static SocketsHttpHandler For(Uri? address, X509Certificate2? trustedRoot = null)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = address is not { IsLoopback: true },
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        if (trustedRoot is not null)
        {
            var policy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
            };
            policy.CustomTrustStore.Add(trustedRoot);
            handler.SslOptions = new SslClientAuthenticationOptions { CertificateChainPolicy = policy };
        }

        return handler;
    }
}
