using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plumfeld.Engine;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Analytics.Sdk.Core;

/// <summary>JSON to and from one service. Requests run on a worker; their answers come back on the main thread.</summary>
/// <param name="trustedRoot">The only root to trust instead of the system's, or none for the normal validation.</param>
public sealed class JsonWebRequestWrapper(X509Certificate2? trustedRoot = null)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly OrderedDictionary<string, string> _headers = new()
    {
        ["Content-Type"] = "application/json",
        ["Accept"] = "application/json",
    };

    private string _baseUrl = "";
    private HttpClient? _http;

    public JsonWebRequestWrapper SetBaseUrl(string baseUrl)
    {
        _baseUrl = baseUrl;
        return this;
    }

    /// <exception cref="ArgumentException">The header is already set.</exception>
    public JsonWebRequestWrapper AddHeader(string name, string value)
    {
        _headers.Add(name, value);
        return this;
    }

    /// <exception cref="WebRequestException">No success, or the answer is not a JSON object.</exception>
    public async Task<JsonObject> Get(string url, IEnumerable<KeyValuePair<string, object>>? queryParams, double timeout)
    {
        if (queryParams?.ToList() is { Count: > 0 } parameters)
        {
            url += "?" + string.Join('&', parameters.Select(parameter => string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0}={1}",
                Uri.EscapeDataString(parameter.Key),
                Uri.EscapeDataString(Convert.ToString(parameter.Value, System.Globalization.CultureInfo.InvariantCulture) ?? ""))));
        }

        var text = await SendRequest(GetFilledRequest(url, HttpMethod.Get, body: null), timeout);
        return Parse(text);
    }

    /// <summary>An empty answer counts as an empty object.</summary>
    /// <inheritdoc cref="Get"/>
    public Task<JsonObject> Post(string url, JsonNode data, double timeout) => PostJson(url, data.ToJsonString(), timeout);

    /// <summary>Posts a body that is already JSON text.</summary>
    /// <inheritdoc cref="Post"/>
    public Task<JsonObject> PostJson(string url, string json, double timeout) =>
        PostJson(url, Utf8.GetBytes(json), timeout);

    /// <summary>Posts a body that is already the bytes of JSON text, as a long one best comes from a worker.</summary>
    /// <inheritdoc cref="Post"/>
    public async Task<JsonObject> PostJson(string url, byte[] json, double timeout)
    {
        var text = await SendRequest(GetFilledRequest(url, HttpMethod.Post, json), timeout);
        return text.Length == 0 ? [] : Parse(text);
    }

    /// <summary>The address and the headers, in the order they were added. The content type goes with the body.</summary>
    public Request GetFilledRequest(string url, HttpMethod method, byte[]? body) =>
        new(method, new Uri(_baseUrl + url), [.. _headers], body);

    /// <summary>Sends on a worker and gives the answer's text once it is all in.</summary>
    public Task<string> SendRequest(Request request, double timeout)
    {
        var http = _http ??= NewClient(request.Address);
        return Stage.Current.Workers.Run(async () =>
        {
            using var message = request.ToMessage();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            try
            {
                using var response = await http.SendAsync(message, limit.Token);
                var text = await response.Content.ReadAsStringAsync(limit.Token);
                return response.IsSuccessStatusCode
                    ? text
                    : throw new WebRequestException(
                        $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}", response.StatusCode);
            }
            catch (OperationCanceledException exception) when (limit.IsCancellationRequested)
            {
                throw new WebRequestException($"Request timeout after {timeout} s", inner: exception);
            }
            catch (HttpRequestException exception)
            {
                throw new WebRequestException(exception.InnerException?.Message ?? exception.Message, inner: exception);
            }
        });
    }

    private static JsonObject Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject
                ?? throw new WebRequestException("The answer is not a JSON object");
        }
        catch (JsonException exception)
        {
            throw new WebRequestException($"The answer is not JSON: {exception.Message}", inner: exception);
        }
    }

    private HttpClient NewClient(Uri address) =>
        new(ServiceHandler.For(address, trustedRoot)) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>One request as it will be sent. Not a record, whose text form would give the key away.</summary>
    public sealed class Request(HttpMethod method, Uri address, KeyValuePair<string, string>[] headers, byte[]? body)
    {
        public HttpMethod Method => method;
        public Uri Address => address;
        public IReadOnlyList<KeyValuePair<string, string>> Headers => headers;
        public byte[]? Body => body;

        internal HttpRequestMessage ToMessage()
        {
            var message = new HttpRequestMessage(method, address);
            if (body is not null)
            {
                message.Content = new ByteArrayContent(body);
            }

            foreach (var (name, value) in headers)
            {
                // The content's own headers go with the content, and a request without one has none.
                if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
                }
            }

            return message;
        }
    }
}
