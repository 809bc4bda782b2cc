/*
 * Answers one request per connection, with a background loop that accepts clients and starts
 * Answer for each without waiting for it, so a download held at the gate does not block the rest.
 * While the gate is on, each piece of a file other than the catalogue uses up one signal from
 * SendQuarter.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tests.Core.Content;

/// <summary>Serves a folder over HTTP on a free port of the loopback address.</summary>
internal sealed class WebServer : IDisposable
{
    private const int PiecesPerFile = 4;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Unbounded, so SendQuarter returns at once and a signal sent early waits for its piece.
    /// </summary>
    private readonly Channel<bool> _gate = Channel.CreateUnbounded<bool>();
    private readonly string _folder;

    public WebServer(string folder)
    {
        _folder = folder;
        _listener.Start();
        // Port 0 lets the system choose, so the real port is known only once the listener has
        // started.
        Address = new Uri($"http://{_listener.LocalEndpoint}/packed");
        // The loop ends when Dispose makes the pending accept throw.
        _ = Task.Run(async () =>
        {
            while (true)
            {
                _ = Answer(await _listener.AcceptTcpClientAsync());
            }
        });
    }

    public Uri Address { get; }

    /// <summary>What was asked for besides the catalogue.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>While set, each quarter of a file waits for <see cref="SendQuarter"/>.</summary>
    public bool IsGated { get; set; }

    public void SendQuarter() => _gate.Writer.TryWrite(true);

    /// <summary>Hangs up on whoever waits at the gate, and refuses all who come later.</summary>
    public void Dispose()
    {
        _listener.Dispose();
        _gate.Writer.TryComplete();
    }

    private async Task Answer(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        var request = new StreamReader(stream);
        // From "GET /packed/story HTTP/1.1" this leaves "story".
        var name = (await request.ReadLineAsync())!.Split(' ')[1].Replace(Address.AbsolutePath + "/", "");
        // Reads past the headers up to the blank line, or to the end if the client hangs up.
        while (await request.ReadLineAsync() is { Length: > 0 })
        {
        }

        var isCatalogue = name == Catalogue.FileName;
        if (!isCatalogue)
        {
            Requests.Enqueue(name);
        }

        var file = Path.Join(_folder, name);
        var (status, body) = File.Exists(file) ? ("200 OK", File.ReadAllBytes(file)) : ("404 Not Found", []);
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        // A length that four does not divide gives more pieces: 10 bytes go out as five pairs. The
        // minimum of 1 is for bodies under four bytes, as Chunk rejects a size of zero.
        foreach (var piece in body.Chunk(Math.Max(body.Length / PiecesPerFile, 1)))
        {
            if (IsGated && !isCatalogue)
            {
                await _gate.Reader.ReadAsync();
            }

            await stream.WriteAsync(piece);
        }
    }
}
