/*
 * Runs each connection as an Attempt with its own cancellation token and outbound queue. Connect
 * makes the attempt current and starts RunAsync in the background, which opens the socket and then
 * runs the send and receive loops side by side until either ends. Send only queues a frame on the
 * current attempt. The gate guards which attempt is current, and reports pass through Report,
 * which drops those of a replaced attempt. Attach must come before Connect.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Larkspire.BackendClient;

/// <summary>
/// The client's transport to a backend host over a WebSocket, one text frame per envelope
/// (<see cref="SocketFrames"/>). The connection is up once the host says so; a failed connect, a lost socket or a
/// frame above the client's size limit is reported as a disconnect, and the client's own back-off decides when to
/// connect again. After <see cref="Disconnect"/> nothing of the old socket is reported.
/// </summary>
public sealed class WebSocketTransport : IBackendTransport, IDisposable
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private readonly Uri url;
    private readonly IMonotonicClock clock;
    private readonly IBackendLog log;
    private readonly int maxFrameBytes;
    /// <summary>
    /// Guards current, and is held while the sink is called, so sink methods must return quickly.
    /// </summary>
    private readonly object gate = new();
    private IBackendTransportSink? sink;
    private Attempt? current;

    public WebSocketTransport(Uri url, IMonotonicClock clock, IBackendLog log, int maxFrameBytes = JsonLimits.MaxDocumentBytes)
    {
        if (url.Scheme is not ("ws" or "wss"))
            throw new ArgumentException($"The backend address {url} is not a ws:// or wss:// address.", nameof(url));
        this.url = url;
        this.clock = clock;
        this.log = log;
        this.maxFrameBytes = maxFrameBytes;
    }

    public void Attach(IBackendTransportSink sink) => this.sink = sink;

    public void Connect()
    {
        var inbound = sink ?? throw new InvalidOperationException("The transport is not attached to a client.");
        // Ends a connection still in use. It is no longer current by then, so its end is not
        // reported as a disconnect of the new one.
        Disconnect();
        var attempt = new Attempt();
        lock (gate)
            current = attempt;
        _ = Task.Run(() => RunAsync(attempt, inbound));
    }

    public void Disconnect()
    {
        Attempt? ending;
        lock (gate)
        {
            ending = current;
            current = null;
        }
        ending?.End();
    }

    public void Send(RequestEnvelope envelope)
    {
        Attempt? attempt;
        lock (gate)
            attempt = current;
        // With no current attempt the request is dropped. While the socket is still opening it
        // waits in the queue and goes out, in order, once the socket is open.
        attempt?.Outbound.Writer.TryWrite(SocketFrames.Request(envelope));
    }

    public void Dispose() => Disconnect();

    private async Task RunAsync(Attempt attempt, IBackendTransportSink inbound)
    {
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = TimeSpan.FromSeconds(20);
        try
        {
            using (var connecting = CancellationTokenSource.CreateLinkedTokenSource(attempt.Token))
            {
                // The limit covers only the opening of the socket. The linked token also lets
                // Disconnect break off a connect that is under way.
                connecting.CancelAfter(ConnectTimeout);
                await socket.ConnectAsync(url, connecting.Token);
            }
            var sending = SendAsync(attempt, socket);
            await ReceiveAsync(attempt, socket, inbound);
            // Once receiving stops, nothing else would end the send loop, which waits for the next
            // frame; without this the await below would hang.
            attempt.End();
            await sending;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException or HttpRequestException)
        {
            // A connect that times out cancels only the linked token, so it is logged; after
            // Disconnect the attempt's own token is cancelled and the end stays silent.
            if (!attempt.Token.IsCancellationRequested)
                log.Warning($"The backend at {url} cannot be reached: {exception.Message}");
        }
        finally
        {
            attempt.End();
            socket.Abort();
            // Runs however the attempt ended, but reports nothing if Disconnect or a newer Connect
            // has already replaced it.
            Report(attempt, inbound.OnDisconnected, ends: true);
        }
    }

    private async Task ReceiveAsync(Attempt attempt, ClientWebSocket socket, IBackendTransportSink inbound)
    {
        var buffer = new ArrayBufferWriter<byte>(4_096);
        while (!attempt.Token.IsCancellationRequested)
        {
            // One buffer serves all messages. Reusing it is possible because TryReadInbound copies
            // its results into strings.
            buffer.ResetWrittenCount();
            ValueWebSocketReceiveResult result;
            do
            {
                result = await socket.ReceiveAsync(buffer.GetMemory(4_096), attempt.Token);
                buffer.Advance(result.Count);
                // Checked after each chunk, so an oversized message is given up before the rest is
                // read. Exactly maxFrameBytes still passes.
                if (buffer.WrittenCount > maxFrameBytes)
                {
                    log.Warning($"The backend sent a frame above {maxFrameBytes} bytes; the connection is closed.");
                    return;
                }
            }
            while (!result.EndOfMessage && result.MessageType != WebSocketMessageType.Close);
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            // The arrival time is taken here, on the receiving side, so time spent in the client's
            // queue does not count against a reply's deadline.
            if (!SocketFrames.TryReadInbound(buffer.WrittenMemory, clock.NowMs, out var reply, out var push))
            {
                log.Warning("The backend sent a frame that is not an envelope; it is ignored.");
                continue;
            }
            if (reply is not null)
                Report(attempt, () => inbound.OnReply(reply));
            else if (push is not null)
                Report(attempt, () => inbound.OnPush(push));
            else
                Report(attempt, inbound.OnConnected);
        }
    }

    private static async Task SendAsync(Attempt attempt, ClientWebSocket socket)
    {
        try
        {
            await foreach (var frame in attempt.Outbound.Reader.ReadAllAsync(attempt.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, endOfMessage: true, attempt.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // A failed send cancels the attempt's token, which also breaks the receive loop out of
            // its wait.
            attempt.End();
        }
    }

    /// <summary>Reports to the client only while this attempt is still the transport's connection.</summary>
    private void Report(Attempt attempt, Action report, bool ends = false)
    {
        // Check and report share one lock, so once Disconnect has returned, no report of the old
        // attempt can follow.
        lock (gate)
        {
            if (current != attempt)
                return;
            // Cleared before the report, so an attempt reports at most one disconnect and later
            // sends are dropped.
            if (ends)
                current = null;
            report();
        }
    }

    private sealed class Attempt
    {
        private readonly CancellationTokenSource ending = new();

        public Attempt() => Token = ending.Token;

        public CancellationToken Token { get; }

        public Channel<string> Outbound { get; } = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });

        /// <summary>
        /// May be called repeatedly and from several threads: completing a completed queue and
        /// cancelling a cancelled source both do nothing.
        /// </summary>
        public void End()
        {
            Outbound.Writer.TryComplete();
            try
            {
                ending.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Already over.
            }
        }
    }
}
