/*
 * Checks when the connection checker sends requests and when it tells its listeners of a change.
 * The stage supplies the clock and the network flag, and a loopback server supplies the replies
 * and counts the requests. Each test registers its listener before Start, so the list of what was
 * heard holds every change from the beginning.
 */
using Plumfeld.Core.Device;
using Plumfeld.Tests.Analytics.Sdk;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Core.Device;

public sealed class NetworkStatusCheckerTests
{
    [Fact]
    public void A_start_offline_turns_connected_at_the_first_answer_and_tells_each_change_once()
    {
        using var test = new TestStage();
        using var server = new LoopbackServer(_ => Reply.Json(""));
        // The flag is down while the checker is built, so it begins unconnected, and up again
        // before Start, so that requests can go out.
        test.Host.IsNetworkAvailable = false;
        var checker = Checker(server);
        List<bool> heard = [];
        checker.AddStatusChangeListener(heard.Add);
        Assert.False(checker.IsConnected);
        test.Host.IsNetworkAvailable = true;

        checker.Start();
        // With an interval of 10, requests at about 0, 10 and 20 seconds fit into 25. All three
        // succeed, but only the first is a change.
        test.Wait(25);

        Assert.True(checker.IsConnected);
        Assert.Equal([true], heard);
        Assert.Equal(3, server.Requests.Count);
        Assert.All(server.Requests, request => Assert.Equal(("GET", "/status"), (request.Method, request.Path)));
    }

    [Fact]
    public void A_request_that_fails_turns_it_off_and_the_next_answer_back_on()
    {
        using var test = new TestStage();
        // One reply for each expected request: an error status, silence, then an answer. A fourth
        // request would find the queue empty.
        var replies = new Queue<Reply>([new Reply(500, ""), Reply.Never, Reply.Json("")]);
        using var server = new LoopbackServer(_ => replies.Dequeue());
        // Long enough for a busy machine's answer, short enough for the request that hangs.
        var checker = Checker(server, requestTimeout: 8);
        List<bool> heard = [];
        checker.AddStatusChangeListener(heard.Add);

        checker.Start();
        test.Wait(1);
        Assert.Equal([false], heard);
        // The silent request starts at about 10 seconds and runs out at 18, which is no news as
        // the state is already off. The third, at about 20, turns it on before this wait ends at
        // 21.
        test.Wait(20);
        checker.Stop();
        // Longer than one interval, so a checker that went on after Stop would show up as a fourth
        // request.
        test.Wait(12);

        Assert.Equal([false, true], heard);
        Assert.Equal(3, server.Requests.Count);
    }

    [Fact]
    public void Losing_the_network_turns_it_off_at_the_next_frame_without_a_request()
    {
        using var test = new TestStage();
        using var server = new LoopbackServer(_ => Reply.Json(""));
        var checker = Checker(server);
        List<bool> heard = [];
        checker.AddStatusChangeListener(heard.Add);
        checker.Start();
        // Lets the first request be answered. The checker counted as connected already, so nothing
        // is heard.
        test.Wait(1);

        test.Host.IsNetworkAvailable = false;
        // A single frame, far short of the next request, so the change can come only from the
        // flag.
        test.Step();

        Assert.Equal([false], heard);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Without_a_status_address_the_network_flag_alone_decides()
    {
        using var test = new TestStage();
        var checker = new NetworkStatusChecker(null, requestTimeout: 1, connectionTestInterval: 10);

        Assert.True(test.Finish(checker.TestActualConnection()));
        test.Host.IsNetworkAvailable = false;
        Assert.False(test.Finish(checker.TestActualConnection(3)));
        Assert.False(checker.IsConnected);
    }

    [Fact]
    public void A_time_limit_that_is_not_one_counts_as_no_connection_and_does_not_fail()
    {
        using var test = new TestStage();
        using var server = new LoopbackServer(_ => Reply.Json(""));
        // The network flag stays up, so the time limit alone accounts for the result. The failure
        // must also reach IsConnected, not just the returned value.
        var checker = Checker(server, requestTimeout: -5);

        Assert.False(test.Finish(checker.TestActualConnection()));
        Assert.False(checker.IsConnected);
    }

    /// <summary>
    /// The interval of 10 is what the waits in these tests are reckoned from. The server's own root
    /// certificate is passed along for the connection to it.
    /// </summary>
    private static NetworkStatusChecker Checker(LoopbackServer server, int requestTimeout = 30) =>
        new(server.Address, requestTimeout, connectionTestInterval: 10, server.Root.Certificate);
}
