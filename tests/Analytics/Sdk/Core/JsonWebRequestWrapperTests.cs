/*
 * Tests the JSON client against a real HTTPS service on loopback: what it puts on the wire, which
 * answers it accepts, and how failures reach the caller as WebRequestException. Trusting builds a
 * client that accepts the root of the given server and sends its requests below "api". Requests
 * are driven to their end by the stage's Finish.
 */
using System.Text.Json.Nodes;
using Plumfeld.Analytics.Sdk.Core;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Core;

public sealed class JsonWebRequestWrapperTests
{
    [Fact]
    public void A_post_sends_compact_json_with_the_headers_in_their_order()
    {
        using var test = new TestStage();
        using var server = new LoopbackServer(_ => Reply.Json("""{"ok":true}"""));
        var wrapper = Trusting(server).AddHeader("Authorization", "Bearer key");

        var answer = test.Finish(wrapper.Post("/collector/event", new JsonObject { ["name"] = "Äpfel", ["n"] = 1 }, 10));

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/collector/event"), (request.Method, request.Path));
        Assert.Equal(["application/json", "application/json", "Bearer key"],
            new[] { "Content-Type", "Accept", "Authorization" }.Select(name => request.Headers[name]));
        Assert.Equal("""{"name":"\u00C4pfel","n":1}""", request.Text);
        // 0xEF would be the start of a UTF-8 byte order mark, which must not come before the JSON.
        Assert.NotEqual(0xEF, request.Body[0]);
        Assert.Equal(true, (bool?)answer["ok"]);
    }

    [Fact]
    public void A_get_adds_its_parameters_encoded_and_in_order()
    {
        using var test = new TestStage();
        using var server = new LoopbackServer(_ => Reply.Json("""{"city":"Köln"}"""));

        var answer = test.Finish(Trusting(server).Get("/config", [new("b", "x y"), new("a", 2)], 10));

        // The parameters keep the order they were given in, b before a, and a space becomes %20
        // rather than a plus sign.
        Assert.Equal("/api/config?b=x%20y&a=2", Assert.Single(server.Requests).Path);
        Assert.Equal("Köln", (string?)answer["city"]);
    }

    [Theory]
    [InlineData("POST", "", null)]
    [InlineData("GET", "", "The answer is not JSON")]
    [InlineData("GET", "[1]", "The answer is not a JSON object")]
    [InlineData("POST", "500", "500")]
    [InlineData("POST", "garbage", "")]
    [InlineData("GET", "hang", "Request timeout")]
    public void An_answer_that_is_not_a_json_object_fails_the_request(string method, string answer, string? failure)
    {
        using var test = new TestStage();
        using var server = new LoopbackServer(_ => answer switch
        {
            "500" => new Reply(500, """{"error":"down"}"""),
            "garbage" => Reply.Nonsense,
            "hang" => Reply.Never,
            _ => Reply.Json(answer),
        });
        var wrapper = Trusting(server);

        // Only the service that hangs may run out of time: a busy machine can take seconds over any other answer.
        var timeout = answer == "hang" ? 0.5 : 30;
        var request = method == "GET" ? wrapper.Get("", null, timeout) : wrapper.Post("", new JsonObject(), timeout);

        if (failure is null)
        {
            // A null failure marks the one answer that is accepted: the POST then gives an object
            // without entries, where a GET with the same answer fails.
            Assert.Empty(test.Finish(request));
        }
        else
        {
            // Only part of the message is compared, since it may hold more than the expected text.
            Assert.Contains(failure, Assert.Throws<WebRequestException>(() => test.Finish(request)).Message);
        }
    }

    [Fact]
    public void A_service_that_is_down_fails_the_request()
    {
        using var test = new TestStage();
        var server = new LoopbackServer();
        // The client is built while the server is still up, because it needs its address and its
        // root certificate.
        var wrapper = Trusting(server);
        server.Dispose();

        Assert.Throws<WebRequestException>(() => test.Finish(wrapper.Get("", null, 2)));
    }

    [Fact]
    public void A_certificate_from_a_root_that_is_not_trusted_is_refused()
    {
        using var test = new TestStage();
        using var trusted = new TestRoot();
        using var server = new LoopbackServer();

        // The first client is given no root of its own and the second a different test root.
        // Neither of them has signed the server's certificate.
        var system = new JsonWebRequestWrapper().SetBaseUrl(server.Address.AbsoluteUri);
        var other = new JsonWebRequestWrapper(trusted.Certificate).SetBaseUrl(server.Address.AbsoluteUri);

        Assert.Throws<WebRequestException>(() => test.Finish(system.Get("", null, 5)));
        Assert.Throws<WebRequestException>(() => test.Finish(other.Get("", null, 5)));
        // The handshake fails before any HTTP is sent, so the server has no request to note.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_header_is_added_once()
    {
        var wrapper = new JsonWebRequestWrapper().AddHeader("Authorization", "Bearer a");

        // A second header of the same name throws instead of replacing the first, so a client
        // cannot be switched to another key this way.
        Assert.Throws<ArgumentException>(() => wrapper.AddHeader("Authorization", "Bearer b"));
    }

    /// <summary>
    /// AbsoluteUri ends in a slash, so the base becomes ".../api" and "/config" is asked for as
    /// "/api/config".
    /// </summary>
    private static JsonWebRequestWrapper Trusting(LoopbackServer server) =>
        new JsonWebRequestWrapper(server.Root.Certificate).SetBaseUrl(server.Address.AbsoluteUri + "api");
}
