/*
 * Carries a bench client's requests over a WebSocket and matches the replies by request id. Open
 * connects first and then starts one receive loop, which runs until the connection closes or
 * fails. Send can be called many times without awaiting earlier replies: the frames go out one at
 * a time, and the loop completes each caller's task as its reply arrives.
 */
using System.Net.WebSockets;
using System.Text;
using Larkspire.BackendClient;

namespace Larkspire.Backend.Bench;

/// <summary>A client of a backend host over a loopback WebSocket, speaking the game's frames.</summary>
internal sealed class SocketConnection : IBenchConnection
{
    private readonly ClientWebSocket socket = new();
    private readonly ReplyWaiters waiters = new();
    /// <summary>
    /// A ClientWebSocket allows only one outstanding send, so overlapping Send calls queue here.
    /// </summary>
    private readonly SemaphoreSlim sending = new(1, 1);
    private Task receiving = Task.CompletedTask;

    public static async Task<SocketConnection> Open(Uri url)
    {
        var connection = new SocketConnection();
        await connection.socket.ConnectAsync(url, CancellationToken.None);
        connection.receiving = connection.Receive();
        return connection;
    }

    public async Task<string> Send(string requestId, string text)
    {
        var reply = waiters.Expect(requestId);
        var frame = Encoding.UTF8.GetBytes(SocketFrames.Request(new RequestEnvelope(requestId, 30_000, text)));
        await sending.WaitAsync();
        try
        {
            await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        finally
        {
            // Released once the frame is out and before the reply is awaited, which lets further
            // requests be pipelined.
            sending.Release();
        }
        return await reply;
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            // Closes only the sending side, so the receive loop can still read up to the host's
            // close frame before the socket is disposed.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "done", CancellationToken.None);
            await receiving;
        }
        catch (WebSocketException)
        {
            // The host went first.
        }
        socket.Dispose();
        sending.Dispose();
    }

    private async Task Receive()
    {
        var buffer = new byte[1 << 20];
        try
        {
            while (true)
            {
                var count = 0;
                ValueWebSocketReceiveResult result;
                do
                {
                    // A message may come in several pieces; each is written after the last, and
                    // only the whole is parsed.
                    result = await socket.ReceiveAsync(buffer.AsMemory(count), CancellationToken.None);
                    count += result.Count;
                }
                while (!result.EndOfMessage);
                if (result.MessageType == WebSocketMessageType.Close)
                    return;
                if (SocketFrames.TryReadInbound(buffer.AsMemory(0, count), 0, out var reply, out _) && reply is not null)
                    waiters.Answer(reply.RequestId, reply.Text);
            }
        }
        catch (WebSocketException)
        {
            // The connection ended.
        }
    }
}
