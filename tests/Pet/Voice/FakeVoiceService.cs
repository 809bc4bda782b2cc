using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Plumfeld.Tests.Pet.Voice;

/// <summary>A voice service on loopback that hears with set words, answers with set words and speaks a set sound.</summary>
internal sealed class FakeVoiceService : IDisposable
{
    public const string Transcriptions = "/v1/audio/transcriptions";
    public const string Completions = "/v1/chat/completions";
    public const string Speech = "/v1/audio/speech";

    private readonly HttpListener _listener = new();
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _serving;

    public FakeVoiceService()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
        }

        _listener.Prefixes.Add(Address.AbsoluteUri);
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public Uri Address { get; }

    /// <summary>The words heard in each recording, in turn; the last repeats.</summary>
    public List<string> Transcripts { get; } = ["Hello puppy!"];

    public string Answer { get; set; } = "  Woof! Hello, friend!  ";

    /// <summary>Whether the chat answers with an empty list of choices.</summary>
    public bool GivesNoChoice { get; set; }

    public byte[] Sound { get; set; } = File.ReadAllBytes(Path.Combine(Repository.Root, "tests/Pet/Voice/answer.mp3"));

    /// <summary>A path whose requests fail with this status, or hang when it is 0.</summary>
    public (string Path, int Status)? Failure { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public IEnumerable<Request> To(string path) => Requests.Where(request => request.Path == path);

    /// <summary>Lets the requests that hang fail.</summary>
    public void Release() => _released.TrySetResult();

    /// <summary>Whether a held chat request, once released, answers well instead of failing.</summary>
    public bool AnswersWhenReleased { get; set; }

    public void Dispose()
    {
        Release();
        _listener.Stop();
        _serving.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _listener.Close();
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        var path = context.Request.Url!.AbsolutePath;
        var request = new Request(path, context.Request.Headers["Authorization"], body.ToArray());
        Requests.Enqueue(request);
        var response = context.Response;
        try
        {
            if (Failure is var (failing, status) && failing == path)
            {
                if (status == 0)
                {
                    await _released.Task;
                }

                // A held request that was let go with a good answer answers as if nothing had failed.
                if (status == 0 && AnswersWhenReleased)
                {
                    await Send(response, "application/json", Json(Completion()));
                    return;
                }

                if (status == 200)
                {
                    // A portal or a wrong address that answers with a page of its own.
                    await Send(response, "text/html", "<html>Sign in to this network</html>"u8.ToArray());
                    return;
                }

                // As some services do, the error repeats the key that it was sent.
                response.StatusCode = status == 0 ? 500 : status;
                await Send(response, "application/json", Json(new
                {
                    error = new { message = $"Incorrect key provided: {request.Authorization}", type = "test" },
                }));
                return;
            }

            await (path switch
            {
                Transcriptions => Send(response, "application/json", Json(new { text = Heard() })),
                Completions => Send(response, "application/json", Json(Completion())),
                Speech => Send(response, "audio/mpeg", Sound),
                _ => Send(response, "text/plain", [], status: 404),
            });
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
        {
        }
    }

    private string Heard()
    {
        var turn = To(Transcriptions).Count() - 1;
        return Transcripts[Math.Min(turn, Transcripts.Count - 1)];
    }

    private object Completion() => new
    {
        id = "chat-1",
        @object = "chat.completion",
        created = 1,
        model = "gpt-4o-mini",
        choices = GivesNoChoice
            ? []
            : new[] { new { index = 0, finish_reason = "stop", message = new { role = "assistant", content = Answer } } },
    };

    private static byte[] Json(object value) => Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(value));

    private static async Task Send(HttpListenerResponse response, string type, byte[] bytes, int? status = null)
    {
        response.StatusCode = status ?? response.StatusCode;
        response.ContentType = type;
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    /// <summary>One request as it arrived.</summary>
    public sealed record Request(string Path, string? Authorization, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);

        /// <summary>The text a speech request asks to have said.</summary>
        public string Input => JsonDocument.Parse(Body).RootElement.GetProperty("input").GetString()!;

        /// <summary>The value of the language field of a transcription's multipart upload.</summary>
        public string Language
        {
            get
            {
                var text = Encoding.Latin1.GetString(Body);
                var name = text.IndexOf("name=language", StringComparison.Ordinal);
                var start = text.IndexOf("\r\n\r\n", name, StringComparison.Ordinal) + 4;
                return text[start..text.IndexOf("\r\n", start, StringComparison.Ordinal)];
            }
        }
    }
}
