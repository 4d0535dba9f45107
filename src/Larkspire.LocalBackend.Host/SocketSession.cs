using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Host;

/// <summary>
/// One game client over a WebSocket: its frames go to the backend as envelopes, the backend's replies and pushes
/// come back through a bounded queue. A client that stops reading, sends nothing for the idle time-out, or sends a
/// frame above the limit is dropped; a malformed frame is answered with the fixed error shape, under its request id
/// when that can be read, and a body above its event's bound is refused unread. The next frame is read only while
/// the connection has room in its window of requests in flight, so one client's burst waits for itself.
/// </summary>
public sealed class SocketSession : IBackendConnectionSink
{
    public const string TooLargeAttribute = "body";
    public const string TooLarge = "TOO_LARGE";

    private readonly WebSocket socket;
    private readonly SocketLimits limits;
    private readonly IBackendLog log;
    private readonly Channel<Outgoing> outbound;
    private readonly InFlightWindow window;
    private readonly CancellationTokenSource ended = new();

    private readonly string remoteAddress;

    public SocketSession(WebSocket socket, string remoteAddress, SocketLimits limits, IBackendLog log)
    {
        this.remoteAddress = remoteAddress;
        this.socket = socket;
        this.limits = limits;
        this.log = log;
        outbound = Channel.CreateBounded<Outgoing>(new BoundedChannelOptions(limits.SendQueueFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        window = new InFlightWindow(limits.MaxRequestsInFlight, limits.MaxBytesInFlight);
    }

    /// <summary>Serves the socket until either side ends it or <paramref name="stopping"/> fires.</summary>
    public async Task RunAsync(BackendHost host, CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, ended.Token);
        var connection = host.Open(this, remoteAddress);
        host.Accept(connection, () => Enqueue(SocketFrames.ConnectedFrame));
        var sending = SendAsync(linked.Token);
        try
        {
            await ReceiveAsync(host, connection, linked.Token);
        }
        finally
        {
            connection.Close();
            outbound.Writer.TryComplete();
            ended.Cancel();
            await sending;
            await CloseAsync(stopping.IsCancellationRequested ? "The backend is stopping." : "Closed.");
            ended.Dispose();
        }
    }

    void IBackendConnectionSink.Reply(string requestId, string text) => Enqueue(SocketFrames.Reply(requestId, text), answersRequest: true);

    void IBackendConnectionSink.Push(PushMessage message) => Enqueue(SocketFrames.Push(message.MessageType, message.Code, message.PayloadJson));

    void IBackendConnectionSink.Closed() => End();

    private void Enqueue(string frame, bool answersRequest = false)
    {
        if (outbound.Writer.TryWrite(new Outgoing(frame, answersRequest)))
            return;
        if (!ended.IsCancellationRequested)
            log.Warning("A client read too slowly and its send queue is full; it is dropped.");
        End();
    }

    private void End()
    {
        try
        {
            ended.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The session is over already.
        }
    }

    private async Task ReceiveAsync(BackendHost host, BackendConnection connection, CancellationToken token)
    {
        var buffer = new ArrayBufferWriter<byte>(4_096);
        while (!token.IsCancellationRequested)
        {
            buffer.ResetWrittenCount();
            using var idle = CancellationTokenSource.CreateLinkedTokenSource(token);
            idle.CancelAfter(limits.IdleTimeout);
            ValueWebSocketReceiveResult result;
            try
            {
                do
                {
                    result = await socket.ReceiveAsync(buffer.GetMemory(4_096), idle.Token);
                    buffer.Advance(result.Count);
                    if (buffer.WrittenCount > limits.MaxMessageBytes)
                    {
                        await CloseAsync("The frame is larger than the backend takes.", WebSocketCloseStatus.MessageTooBig);
                        return;
                    }
                }
                while (!result.EndOfMessage && result.MessageType != WebSocketMessageType.Close);
            }
            catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
            {
                return;
            }
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            var envelope = Read(buffer.WrittenMemory, result.MessageType);
            if (envelope is null)
            {
                RefuseTooLarge(host, buffer.WrittenMemory);
                continue;
            }
            try
            {
                await window.EnterAsync(buffer.WrittenCount, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            connection.Submit(envelope);
        }
    }

    /// <summary>The frame as a request; a malformed one as an empty request under its id, or under none; null when its body is above its bound.</summary>
    private RequestEnvelope? Read(ReadOnlyMemory<byte> frame, WebSocketMessageType type)
    {
        if (type != WebSocketMessageType.Text)
            return new RequestEnvelope("", 0, "{}");
        if (!SocketFrames.TryReadRequest(frame, out var envelope))
            return new RequestEnvelope(TopLevelJson.StringMember(frame.Span, "requestId") ?? "", 0, "{}");
        if (frame.Length <= limits.MaxRequestBytes)
            return envelope;
        var bodyBytes = Encoding.UTF8.GetByteCount(envelope.Text);
        return bodyBytes <= limits.MaxBytesOf(TopLevelJson.StringMember(Encoding.UTF8.GetBytes(envelope.Text), WireKeys.EventKey))
            ? envelope
            : null;
    }

    /// <summary>Answers a body above its bound at once; it never reaches the backend, so it takes no room in the window.</summary>
    private void RefuseTooLarge(BackendHost host, ReadOnlyMemory<byte> frame)
    {
        var requestId = TopLevelJson.StringMember(frame.Span, "requestId") ?? "";
        log.Warning($"Request {requestId} was refused: its body of {frame.Length} bytes is above what its event takes.");
        var errors = new RequestData().AddString(TooLargeAttribute, TooLarge);
        Enqueue(SocketFrames.Reply(requestId, ReplyText.WithServerTime(ReplyText.ErrorBody(errors), host.Clock.NowMs)));
    }

    private async Task SendAsync(CancellationToken token)
    {
        try
        {
            await foreach (var frame in outbound.Reader.ReadAllAsync(token))
            {
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
                deadline.CancelAfter(limits.SendTimeout);
                try
                {
                    await socket.SendAsync(Encoding.UTF8.GetBytes(frame.Text), WebSocketMessageType.Text, endOfMessage: true, deadline.Token);
                }
                catch (OperationCanceledException) when (!token.IsCancellationRequested)
                {
                    log.Warning("A client read too slowly: a frame waited longer than the send time-out; it is dropped.");
                    throw;
                }
                if (frame.AnswersRequest)
                    window.Leave();
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
        {
            End();
        }
    }

    private async Task CloseAsync(string reason, WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure)
    {
        if (socket.State is not (WebSocketState.Open or WebSocketState.CloseReceived))
            return;
        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await socket.CloseOutputAsync(status, reason, deadline.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
        {
            socket.Abort();
        }
    }

    private readonly record struct Outgoing(string Text, bool AnswersRequest);
}
