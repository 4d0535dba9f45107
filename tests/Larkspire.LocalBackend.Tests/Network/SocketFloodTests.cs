/*
 * Loads a host's WebSocket endpoint with raw client sockets and checks that memory, fairness and
 * body size stay within limits. A new host on a free port is started before a test and stopped
 * after it. The tests open sockets through small helpers and first read the connected frame,
 * because it would otherwise be taken for the reply to their first request. One test floods the
 * host with huge frames while sampling the heap, one races a newcomer against a long queue, and
 * one sends bodies on both sides of the size bounds.
 */
using System.Net.WebSockets;
using System.Text;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Network;

/// <summary>Alone in its collection: the heap it bounds is the whole test process's.</summary>
[CollectionDefinition(nameof(SocketFloodTests), DisableParallelization = true)]
public sealed class SocketFloodCollection;

[Collection(nameof(SocketFloodTests))]
public sealed class SocketFloodTests : IAsyncLifetime
{
    private const string Cheap = "{\"requestType\":\"noSuchRequest\"}";

    private readonly TempFolder data = new();
    private readonly ListLog log = new();
    /// <summary>
    /// Assigned in InitializeAsync, which xUnit awaits before the test method runs, so tests can
    /// use it without a null check.
    /// </summary>
    private BackendServer server = null!;

    public async Task InitializeAsync() =>
        server = await BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = data.Path },
            log,
            [new LoginModule()]);

    public async Task DisposeAsync()
    {
        // The host stops first, so its data folder is no longer in use when it is deleted.
        await server.DisposeAsync();
        data.Dispose();
    }

    [Fact]
    public async Task EightConnectionsSendingHugeFramesForTwoSecondsLeaveTheHeapBoundedAndTheHostServing()
    {
        // Even one whole 15 MiB frame held for each of the eight connections comes to 120 MiB,
        // which fits. Going over means that far more than that is being kept.
        const long bound = 256L * 1024 * 1024;
        GC.Collect();
        var baseline = GC.GetTotalMemory(true);
        // Written only by the watch task and read after that task has been awaited, so it needs no
        // lock.
        var peak = 0L;
        using var flooding = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        var watch = Task.Run(async () =>
        {
            while (!flooding.IsCancellationRequested)
            {
                // What is still held, not the garbage of frames already refused.
                peak = Math.Max(peak, GC.GetTotalMemory(true) - baseline);
                // The flood stops early once it has shown the fault, before it takes the machine down.
                if (peak > bound)
                    await flooding.CancelAsync();
                // Takes no token, so cancelling ends the loop through its condition instead of
                // throwing out of the watch task.
                await Task.Delay(20);
            }
        });

        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Flood(flooding.Token)));
        await watch;

        Assert.True(peak < bound, $"The heap grew by {peak / (1024 * 1024)} MiB under the flood.");
        // A bounded heap is not enough: a new connection must still be accepted and answered after
        // the flood.
        using var after = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(after));
        await SendText(after, SocketFrames.Request(new RequestEnvelope("after", 5_000, Cheap)));
        Assert.Contains("\"requestId\":\"after\"", await ReceiveText(after));
    }

    [Fact]
    public async Task ANewClientIsServedBeforeABurstAnotherClientPipelinedAheadOfIt()
    {
        const int burst = 5_000;
        using var pipelining = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(pipelining));
        var answered = 0;
        // Replies are drained while the burst is being written, since unread replies could fill
        // the buffers and stall both sides. A WebSocket allows one send and one receive to be
        // pending at once.
        var reading = Task.Run(async () =>
        {
            while (Volatile.Read(ref answered) < burst)
            {
                await ReceiveText(pipelining);
                Interlocked.Increment(ref answered);
            }
        });
        // The same bytes are sent for the whole burst, so its replies share one id and the reader
        // only counts them.
        var frame = Encoding.UTF8.GetBytes(SocketFrames.Request(new RequestEnvelope("p", 5_000, Cheap)));
        var writing = Task.Run(async () =>
        {
            for (var i = 0; i < burst; i++)
                await pipelining.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        });
        // Once the burst has left the client (or the socket's buffers hold what the host has not read yet).
        await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(3)));

        using var newcomer = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(newcomer));
        await SendText(newcomer, SocketFrames.Request(new RequestEnvelope("new", 5_000, Cheap)));
        Assert.Contains("\"requestId\":\"new\"", await ReceiveText(newcomer));
        // Taken right after the newcomer's reply and before waiting for the burst, since
        // afterwards the count would be the full 5000.
        var aheadOfIt = Volatile.Read(ref answered);

        await writing;
        await reading;
        // Serving strictly in arrival order would put the count near 5000; fewer than 2500 shows
        // that the newcomer did not wait behind the queue.
        Assert.True(aheadOfIt < burst / 2, $"{aheadOfIt} of the burst's {burst} requests were answered before the new client's one.");
    }

    /// <summary>
    /// The bound depends on the event: getLineup passes with 60,000 characters of padding and is
    /// refused with 70,000, while recieveMatchResult passes with 300,000. The last row goes above 1
    /// MiB, where the connection is closed instead of a reply being sent.
    /// </summary>
    [Theory]
    [InlineData("getLineup", 70_000, false)]
    [InlineData("getLineup", 60_000, true)]
    [InlineData("recieveMatchResult", 300_000, true)]
    [InlineData("recieveMatchResult", 1_100_000, false)]
    public async Task ABodyAboveItsEventsBoundIsRefusedUnderItsIdWithoutReachingTheBackend(string eventKey, int padding, bool reaches)
    {
        using var socket = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));
        var body = $"{{\"requestType\":\"LogEventRequest\",\"eventKey\":\"{eventKey}\",\"pad\":\"{new string('x', padding)}\"}}";

        await SendText(socket, SocketFrames.Request(new RequestEnvelope("sized", 5_000, body)));

        // 1024 × 1024 is 1,048,576, so only the row with 1,100,000 takes this branch. No reply
        // under the request's id exists there, so the close status is checked instead.
        if (padding > 1024 * 1024)
        {
            var closing = await socket.ReceiveAsync(new byte[1024], new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
            Assert.Equal(WebSocketMessageType.Close, closing.MessageType);
            Assert.Equal(WebSocketCloseStatus.MessageTooBig, socket.CloseStatus);
            return;
        }
        var reply = await ReceiveText(socket);
        Assert.Contains("\"requestId\":\"sized\"", reply);
        // Without a session the backend answers every event so; the bound answers first.
        Assert.Equal(reaches, reply.Contains("\"authentication\":\"NOTAUTHORIZED\"", StringComparison.Ordinal));
        // Together with the check above this demands exactly one of the two outcomes: the
        // backend's answer or the refusal for size.
        Assert.Equal(!reaches, reply.Contains($"\"{SocketSession.TooLargeAttribute}\":\"{SocketSession.TooLarge}\"", StringComparison.Ordinal));
    }

    /// <summary>Sends 15 MiB request frames in pieces, so the flood itself holds no more than one piece.</summary>
    private async Task Flood(CancellationToken token)
    {
        // 240 pieces of 64 KiB make 15 MiB. Only the tail sets endOfMessage, so head, pieces and
        // tail arrive as one JSON message.
        const int pieces = 240;
        var head = Encoding.UTF8.GetBytes("{\"type\":\"request\",\"requestId\":\"big\",\"maxResponseTimeMs\":5000,\"body\":{\"pad\":\"");
        var padding = Encoding.UTF8.GetBytes(new string('x', 64 * 1024));
        var tail = Encoding.UTF8.GetBytes("\"}}");
        // The outer loop opens a new socket after the host has dropped one; the inner loop keeps
        // sending on a socket for as long as it lasts. Cancellation lands in the same catch, and
        // the loop condition then ends the flood.
        while (!token.IsCancellationRequested)
        {
            using var socket = new ClientWebSocket();
            try
            {
                await socket.ConnectAsync(SocketUrl(), token);
                while (!token.IsCancellationRequested)
                {
                    await socket.SendAsync(head, WebSocketMessageType.Text, endOfMessage: false, token);
                    for (var i = 0; i < pieces; i++)
                        await socket.SendAsync(padding, WebSocketMessageType.Text, endOfMessage: false, token);
                    await socket.SendAsync(tail, WebSocketMessageType.Text, endOfMessage: true, token);
                }
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
            {
                // The host closed a connection that sent too much; the flood goes on with a new one.
            }
        }
    }

    private Uri SocketUrl() => RawSockets.Url(server);

    private Task<ClientWebSocket> RawSocket() => RawSockets.Open(server);

    private static Task SendText(ClientWebSocket socket, string text) => RawSockets.SendText(socket, text);

    private static Task<string> ReceiveText(ClientWebSocket socket) => RawSockets.ReceiveText(socket, timeoutSeconds: 30);
}
