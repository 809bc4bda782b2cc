using System.Security.Cryptography.X509Certificates;
using Plumfeld.Engine;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Core.Device;

/// <summary>
/// Tells whether the internet can really be reached. Only an answer from the status file can say it is up; the
/// system's network flag, read every frame, says at once when it is down. Without a status address the flag alone
/// decides, and nothing is asked.
/// </summary>
/// <param name="endpoint">The status service, whose file "/status" is asked for; or none.</param>
/// <param name="trustedRoot">The one root to trust instead of the system's; the app never sets it.</param>
public sealed class NetworkStatusChecker(
    Uri? endpoint, int requestTimeout, int connectionTestInterval, X509Certificate2? trustedRoot = null)
{
    private const string StatusPath = "/status";

    private readonly Stage _stage = Stage.Current;
    private readonly Uri? _status = endpoint is null ? null : new Uri(endpoint.AbsoluteUri.TrimEnd('/') + StatusPath);
    private readonly List<Action<bool>> _onStatusChange = [];
    private bool _isRunning;
    private HttpClient? _http;

    public bool IsConnected { get; private set; } = Stage.Current.Host.IsNetworkAvailable;

    /// <summary>The status file's address, or none.</summary>
    public Uri? URL => _status;

    public void AddStatusChangeListener(Action<bool> listener) => _onStatusChange.Add(listener);

    public void RemoveStatusChangeListener(Action<bool> listener) => _onStatusChange.Remove(listener);

    public void Start()
    {
        _isRunning = true;
        _stage.Lifetime.Run(TestLoop);
        var frames = _stage.Lifetime.Begin();
        frames.EveryFrame(() =>
        {
            if (!_isRunning)
            {
                frames.End();
            }
            else if (IsConnected && !_stage.Host.IsNetworkAvailable)
            {
                TryUpdateStatus(false);
            }
        });
    }

    /// <summary>Both probes end at their next turn; a request in flight still reports.</summary>
    public void Stop() => _isRunning = false;

    /// <param name="timeout">Seconds; a negative one means the checker's own.</param>
    public async Task<bool> TestActualConnection(int timeout = -1)
    {
        var result = await TestConnection(timeout < 0 ? requestTimeout : timeout);
        TryUpdateStatus(result);
        return result;
    }

    private async Task TestLoop()
    {
        while (_isRunning)
        {
            await TestActualConnection();
            await Wait.Seconds(connectionTestInterval);
        }
    }

    // Any failure, thrown or answered, counts as no connection. The body is never read.
    private Task<bool> TestConnection(int timeout)
    {
        if (_status is not { } status)
        {
            return Task.FromResult(_stage.Host.IsNetworkAvailable);
        }

        var http = _http ??= NewClient(status);
        return _stage.Workers.Run(async () =>
        {
            try
            {
                using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
                using var request = new HttpRequestMessage(HttpMethod.Get, status);
                request.Headers.ExpectContinue = false;
                using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
                return response.IsSuccessStatusCode;
            }
            catch (Exception)
            {
                // A time limit that is not one, too: whatever went wrong, the internet was not shown to be there.
                return false;
            }
        });
    }

    private void TryUpdateStatus(bool connected)
    {
        if (connected == IsConnected)
        {
            return;
        }

        IsConnected = connected;
        foreach (var listener in _onStatusChange.ToList())
        {
            _stage.Journal.Guard(() => listener(connected));
        }
    }

    private HttpClient NewClient(Uri address) =>
        new(ServiceHandler.For(address, trustedRoot)) { Timeout = Timeout.InfiniteTimeSpan };
}
