/*
 * Serves HTTPS on a loopback port for the tests of network code. The constructor has a root issue
 * the server's certificate and starts Serve, which accepts connections and gives each to its own
 * Answer. Answer makes the TLS handshake, reads one request, queues it, asks Handler for a reply,
 * writes it and closes. TestRoot creates the root in memory, and a client must be told to trust it
 * to get past the handshake. The stopping token ends the accept loop and the replies that hang.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Plumfeld.Tests.Analytics.Sdk;

/// <summary>
/// An HTTPS service on loopback with a certificate of its own root. It writes down every request, and answers as its
/// handler says: at once or slowly, with any status, with bytes that are not HTTP, or never.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so several servers can run side by side. The number
    /// is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _serving;
    /// <summary>
    /// A root that was passed in belongs to the caller, who may use it for other servers, so
    /// Dispose leaves it alone.
    /// </summary>
    private readonly bool _ownsRoot;

    /// <param name="signedBy">The root that signs the server's certificate; by default a new one of its own.</param>
    public LoopbackServer(Func<Request, Reply>? handler = null, TestRoot? signedBy = null)
    {
        (Root, _ownsRoot) = (signedBy ?? new TestRoot(), signedBy is null);
        _certificate = Root.Issue();
        Handler = handler ?? (_ => Reply.Json("{}"));
        _listener.Start();
        Address = new Uri($"https://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        // Started last, because a connection may be answered at once and needs the certificate and
        // the handler.
        _serving = Task.Run(Serve);
    }

    public Uri Address { get; }

    public TestRoot Root { get; }

    /// <summary>
    /// Read afresh for each request, so a test can change it between calls. Connections are
    /// answered in parallel, so it can be called from several threads at once.
    /// </summary>
    public Func<Request, Reply> Handler { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>The requests to one path, in the order they came.</summary>
    public List<Request> To(string path) => [.. Requests.Where(request => request.Path == path)];

    /// <summary>A request below the address, such as "/collector/event".</summary>
    public Uri Below(string path) => new(Address, path.TrimStart('/'));

    public void Dispose()
    {
        // Cancelling ends the pending accept and the hanging replies. The loop is then waited for
        // before the certificate goes.
        _stopping.Cancel();
        _listener.Stop();
        // Waits for the loop without rethrowing, so that the clean-up below runs in any case.
        _serving.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _certificate.Dispose();
        if (_ownsRoot)
        {
            Root.Dispose();
        }
    }

    private async Task Serve()
    {
        while (!_stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // A cancelled accept or a stopped listener is the normal end of the loop.
                return;
            }

            // Not awaited, so a slow or hanging reply does not hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            await using var tls = new SslStream(client.GetStream());
            await tls.AuthenticateAsServerAsync(_certificate);
            // Null means that the client closed before its request was complete; nothing is queued
            // and the handler is not asked.
            if (await Read(tls) is not { } request)
            {
                return;
            }

            // Queued before the handler and the delay, so a request that never gets its answer
            // still counts.
            Requests.Enqueue(request);
            var reply = Handler(request);
            // A slow reply waits out its delay even while the server stops; only a hanging one is
            // cut short.
            await Task.Delay(reply.Delay, reply.Hangs ? _stopping.Token : CancellationToken.None);
            if (reply.Hangs)
            {
                // Ends only by cancellation, which the catch below takes in silence.
                await Task.Delay(Timeout.InfiniteTimeSpan, _stopping.Token);
            }

            // Encoded first because Content-Length counts bytes, not characters: "Köln" has four
            // letters but takes five bytes.
            var body = Encoding.UTF8.GetBytes(reply.Body);
            // "Connection: close" tells the client to open a new connection for its next request,
            // as Answer reads just one.
            var head = reply.Garbage
                ? "NOT HTTP AT ALL\r\n\r\n"
                : $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\nContent-Type: application/json\r\n" +
                  $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await tls.WriteAsync(Encoding.ASCII.GetBytes(head));
            await tls.WriteAsync(body);
            await tls.FlushAsync();
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException
            or System.Security.Authentication.AuthenticationException or ObjectDisposedException)
        {
            // A client that refuses the certificate, gives up, or a server that stops: nothing to answer.
        }
    }

    /// <summary>
    /// Reads one request, or gives null if the stream ends before the head or the body is complete.
    /// </summary>
    private static async Task<Request?> Read(Stream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[16 << 10];
        int headEnd;
        // A read may bring part of the head, or the head and some of the body, so bytes are
        // collected until the blank line turns up.
        while ((headEnd = IndexOfBlankLine(bytes)) < 0)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                return null;
            }

            bytes.AddRange(buffer.AsSpan(0, read));
        }

        var lines = Encoding.ASCII.GetString([.. bytes[..headEnd]]).Split("\r\n");
        var first = lines[0].Split(' ');
        // Names are looked up without regard to case, while the order list keeps them as they were
        // sent. A repeated header keeps its last value here but appears twice in the list.
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        List<string> order = [];
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            order.Add(line[..colon].Trim());
        }

        // Without a Content-Length the request is taken to have no body.
        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text) : 0;
        // Skips the four bytes of the blank line; whatever came along with the head is already the
        // start of the body.
        var body = bytes.Skip(headEnd + 4).ToList();
        while (body.Count < length)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                return null;
            }

            body.AddRange(buffer.AsSpan(0, read));
        }

        // "GET /config?a=2 HTTP/1.1" gives the method GET and the path "/config?a=2", so the query
        // remains part of Path.
        return new Request(first[0], first[1], headers, order, [.. body]);
    }

    /// <summary>
    /// Gives the index where "\r\n\r\n" begins, or -1 while it has not arrived. In "A\r\n\r\n" that
    /// is 1, so the bytes before it are the whole head.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
            {
                return i;
            }
        }

        return -1;
    }

    public sealed record Request(
        string Method, string Path, IReadOnlyDictionary<string, string> Headers, IReadOnlyList<string> HeaderOrder,
        byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    public sealed record Reply(int Status, string Body)
    {
        public TimeSpan Delay { get; init; }

        /// <summary>Holds the connection open and never answers.</summary>
        public bool Hangs { get; init; }

        /// <summary>Answers with bytes that are not HTTP.</summary>
        public bool Garbage { get; init; }

        public static Reply Json(string body) => new(200, body);

        /// <summary>
        /// The status of 0 is never sent, as Answer stops at the wait before it writes a head.
        /// </summary>
        public static Reply Never => new(0, "") { Hangs = true };

        public static Reply Nonsense => new(200, "") { Garbage = true };
    }
}

/// <summary>A root certificate made for one test, and the server certificates it signs for 127.0.0.1.</summary>
internal sealed class TestRoot : IDisposable
{
    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public TestRoot()
    {
        var request = new CertificateRequest("CN=Plumfeld test root", _key, HashAlgorithmName.SHA256);
        // Marks this as a certificate authority, without which clients would reject what it signs.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true));
        // The range is counted from the epoch and not from today, so it does not depend on when
        // the tests run. The certificate comes with its private key, which Issue needs for
        // signing.
        Certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch.AddYears(50), DateTimeOffset.UnixEpoch.AddYears(90));
    }

    /// <summary>The public part alone: what a client is told to trust.</summary>
    public X509Certificate2 Certificate { get; }

    public X509Certificate2 Issue()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients compare the address they called with these names, so the IP address has to be
        // listed here as well as in the subject.
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, false));
        // The identifier stands for server authentication, the use that a TLS client looks for.
        request.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // A random serial keeps apart the certificates that one root issues.
        var serial = new byte[8];
        RandomNumberGenerator.Fill(serial);
        // Lies a day inside the root's own range at both ends, since Create refuses a certificate
        // that is valid outside that of its issuer.
        using var issued = request.Create(
            Certificate, Certificate.NotBefore.AddDays(1), Certificate.NotAfter.AddDays(-1), serial);
        // Some systems will only serve a key that came from a store of keys, not one made in memory.
        return X509CertificateLoader.LoadPkcs12(issued.CopyWithPrivateKey(key).Export(X509ContentType.Pfx), null);
    }

    public void Dispose()
    {
        Certificate.Dispose();
        _key.Dispose();
    }
}
