/*
 * Opens a plain WebSocket to the server's first address and exchanges single text messages over
 * it; the caller owns the returned socket and must dispose it.
 */
using System.Net.WebSockets;
using System.Text;
using Larkspire.LocalBackend.Host;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Game sockets to a host without the client library, for frames the library would never send.</summary>
public static class RawSockets
{
    public static Uri Url(BackendServer server) =>
        new(server.Addresses[0].Replace("http://", "ws://", StringComparison.Ordinal) + BackendServer.SocketPath);

    public static async Task<ClientWebSocket> Open(BackendServer server)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(Url(server), CancellationToken.None);
        return socket;
    }

    public static Task SendText(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);

    public static async Task<string> ReceiveText(ClientWebSocket socket, int timeoutSeconds = 10)
    {
        var buffer = new byte[256 * 1024];
        // One receive call has to bring the whole message: text above 256 KiB, or split over
        // several frames, fails the assertion below. When the timeout passes first, the receive is
        // cancelled and the socket is no longer usable.
        var result = await socket.ReceiveAsync(buffer, new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)).Token);
        Assert.True(result.EndOfMessage);
        return Encoding.UTF8.GetString(buffer, 0, result.Count);
    }
}
