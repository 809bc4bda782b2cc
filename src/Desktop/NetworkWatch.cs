using System.Net.NetworkInformation;

namespace Plumfeld.Desktop;

/// <summary>Whether the system has a usable network interface. Asking is slow, so a timer does it.</summary>
internal sealed class NetworkWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(3);

    private readonly Timer _timer;
    private volatile bool _isAvailable = true;

    public NetworkWatch() => _timer = new Timer(_ => _isAvailable = Ask(), null, TimeSpan.Zero, Interval);

    public bool IsAvailable => _isAvailable;

    public void Dispose() => _timer.Dispose();

    private static bool Ask()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
