using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Host;

/// <summary>
/// One game client over a WebSocket: its frames go to the backend as envelopes, the backend's replies and pushes
/// come back through a bounded queue. A client that stops reading, sends nothing for the idle time-out, or sends a
/// frame above the limit is dropped; a malformed frame is answered with the fixed error shape.
/// </summary>
public sealed class SocketSession : IBackendConnectionSink
{
    private readonly WebSocket socket;
    private readonly SocketLimits limits;
    private readonly IBackendLog log;
    private readonly Channel<string> outbound;
    private readonly CancellationTokenSource ended = new();

    public SocketSession(WebSocket socket, SocketLimits limits, IBackendLog log)
    {
        this.socket = socket;
        this.limits = limits;
        this.log = log;
        outbound = Channel.CreateBounded<string>(new BoundedChannelOptions(limits.SendQueueFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    }

    /// <summary>Serves the socket until either side ends it or <paramref name="stopping"/> fires.</summary>
    public async Task RunAsync(BackendHost host, CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, ended.Token);
        var connection = host.Open(this);
        host.Accept(connection, () => Enqueue(SocketFrames.ConnectedFrame));
        var sending = SendAsync(linked.Token);
        try
        {
            await ReceiveAsync(connection, linked.Token);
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

    void IBackendConnectionSink.Reply(string requestId, string text) => Enqueue(SocketFrames.Reply(requestId, text));

    void IBackendConnectionSink.Push(PushMessage message) => Enqueue(SocketFrames.Push(message.MessageType, message.Code, message.PayloadJson));

    void IBackendConnectionSink.Closed() => End();

    private void Enqueue(string frame)
    {
        if (outbound.Writer.TryWrite(frame))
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

    private async Task ReceiveAsync(BackendConnection connection, CancellationToken token)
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
            if (result.MessageType == WebSocketMessageType.Text && SocketFrames.TryReadRequest(buffer.WrittenMemory, out var envelope))
                connection.Submit(envelope);
            else
                connection.Submit(new RequestEnvelope("", 0, "{}"));
        }
    }

    private async Task SendAsync(CancellationToken token)
    {
        try
        {
            await foreach (var frame in outbound.Reader.ReadAllAsync(token))
            {
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
                deadline.CancelAfter(limits.SendTimeout);
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, endOfMessage: true, deadline.Token);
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
}
