using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// A minimal HTTP/1.1 file server on 127.0.0.1 and an ephemeral port, for downloadables, asset bundles and
/// packs. GET and HEAD only, one request per connection, every answer with "Content-Length" (the loading
/// screen shows progress from it). It serves public files and changes nothing, so it needs no session.
/// A client gets a bounded time for its head and for each write, and beyond the connection cap a 503.
/// </summary>
public sealed class LoopbackFileServer : IDisposable
{
    private const int MaxHeadBytes = 8 * 1024;
    private const int ChunkSize = 64 * 1024;
    private const int MaxDrainBytes = 64 * 1024;
    private static readonly TimeSpan LingerTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly SemaphoreSlim slots;
    private readonly SemaphoreSlim refusals;
    private readonly FileServerRoutes routes;
    private readonly IBackendLog log;
    private readonly FileServerLimits limits;
    private readonly Task acceptLoop;

    public LoopbackFileServer(FileServerRoutes routes, IBackendLog log, FileServerLimits? limits = null)
    {
        this.routes = routes;
        this.log = log;
        this.limits = limits ?? FileServerLimits.Default;
        slots = new SemaphoreSlim(this.limits.MaxConnections);
        refusals = new SemaphoreSlim(this.limits.MaxConnections);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptAsync);
        log.Log($"The backend's file server listens on {Url}.");
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:&lt;port&gt;", without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{Port.ToString(CultureInfo.InvariantCulture)}";

    public void Dispose()
    {
        if (stop.IsCancellationRequested)
            return;
        stop.Cancel();
        listener.Stop();
        try
        {
            acceptLoop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The loop ends by the listener being stopped under it.
        }
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                if (stop.IsCancellationRequested)
                    return;
                // A failing accept (too many open files, say) is retried without spinning.
                log.Warning($"The file server could not accept a connection: {exception.Message}");
                await Task.Delay(AcceptRetryDelay).ConfigureAwait(false);
                continue;
            }
            // Beyond the limit a connection is told to come back rather than queued without bound; past as many
            // refusals again it is closed at once.
            if (slots.Wait(0))
                _ = Task.Run(() => ServeAsync(client, slots, AnswerAsync));
            else if (refusals.Wait(0))
                _ = Task.Run(() => ServeAsync(client, refusals, RefuseAsync));
            else
                client.Dispose();
        }
    }

    private async Task ServeAsync(TcpClient client, SemaphoreSlim slot, Func<NetworkStream, Task> answer)
    {
        try
        {
            using (client)
            {
                client.NoDelay = true;
                var stream = client.GetStream();
                await answer(stream).ConfigureAwait(false);
                client.Client.Shutdown(SocketShutdown.Send);
                await DrainAsync(stream).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or took too long; there is nobody left to answer.
        }
        catch (Exception exception)
        {
            log.Error($"The file server failed on a request: {exception}");
        }
        finally
        {
            slot.Release();
        }
    }

    private Task RefuseAsync(NetworkStream stream) =>
        WriteStatusAsync(stream, 503, "Service Unavailable", withBody: true, "Retry-After: 1\r\n");

    private async Task AnswerAsync(NetworkStream stream)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        timeout.CancelAfter(limits.HeadTimeout);
        var head = await ReadHeadAsync(stream, timeout.Token).ConfigureAwait(false);
        var parts = head?.Split("\r\n", 2)[0].Split(' ');
        if (parts is not [var method, var target, var version] || !version.StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            await WriteStatusAsync(stream, 400, "Bad Request", withBody: true).ConfigureAwait(false);
            return;
        }
        if (method is not ("GET" or "HEAD"))
        {
            await WriteStatusAsync(stream, 405, "Method Not Allowed", withBody: true, "Allow: GET, HEAD\r\n").ConfigureAwait(false);
            return;
        }
        var served = routes.Resolve(target);
        var file = served is null ? null : InsideRootFile.Open(served, ChunkSize);
        if (file is null)
        {
            await WriteStatusAsync(stream, 404, "Not Found", withBody: method == "GET").ConfigureAwait(false);
            return;
        }
        await using (file)
        {
            var headers = "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\n" +
                $"Content-Length: {file.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: close\r\n\r\n";
            await WriteAsync(stream, Encoding.ASCII.GetBytes(headers)).ConfigureAwait(false);
            if (method == "GET")
                await CopyAsync(file, stream).ConfigureAwait(false);
        }
    }

    private async Task CopyAsync(FileStream file, NetworkStream stream)
    {
        var buffer = new byte[ChunkSize];
        int read;
        while ((read = await file.ReadAsync(buffer, stop.Token).ConfigureAwait(false)) > 0)
            await WriteAsync(stream, buffer.AsMemory(0, read)).ConfigureAwait(false);
    }

    // A client that stops reading would hold its slot for ever once the socket's buffers are full.
    private async Task WriteAsync(NetworkStream stream, ReadOnlyMemory<byte> bytes)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        timeout.CancelAfter(limits.WriteTimeout);
        await stream.WriteAsync(bytes, timeout.Token).ConfigureAwait(false);
    }

    // Closing with unread input would reset the connection and could destroy the answer before the client
    // reads it, so what the client still sends is read and dropped for a bounded time.
    private async Task DrainAsync(NetworkStream stream)
    {
        using var linger = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        linger.CancelAfter(LingerTime);
        var buffer = new byte[4 * 1024];
        var drained = 0;
        while (drained < MaxDrainBytes)
        {
            var read = await stream.ReadAsync(buffer, linger.Token).ConfigureAwait(false);
            if (read == 0)
                return;
            drained += read;
        }
    }

    /// <summary>
    /// Everything up to the blank line after the headers, or null when it is too long, never ends or breaks a
    /// line with a bare LF (refused at once rather than waited on for a CR-LF that may never come).
    /// </summary>
    private static async Task<string?> ReadHeadAsync(NetworkStream stream, CancellationToken cancellation)
    {
        var buffer = new byte[MaxHeadBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancellation).ConfigureAwait(false);
            if (read == 0)
                return null;
            if (HasBareLineFeed(buffer, length, read))
                return null;
            length += read;
            var end = buffer.AsSpan(0, length).IndexOf(HeadEnd);
            if (end >= 0)
                return Encoding.Latin1.GetString(buffer, 0, end);
        }
        return null;
    }

    private static bool HasBareLineFeed(byte[] buffer, int start, int count)
    {
        for (var i = start; i < start + count; i++)
        {
            if (buffer[i] == (byte)'\n' && (i == 0 || buffer[i - 1] != (byte)'\r'))
                return true;
        }
        return false;
    }

    // The length of the body is announced to HEAD as well; only the bytes are left out.
    private async Task WriteStatusAsync(NetworkStream stream, int code, string reason, bool withBody, string extraHeaders = "")
    {
        var body = Encoding.ASCII.GetBytes(reason);
        var head = $"HTTP/1.1 {code.ToString(CultureInfo.InvariantCulture)} {reason}\r\n{extraHeaders}Content-Type: text/plain\r\n" +
            $"Content-Length: {body.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: close\r\n\r\n";
        await WriteAsync(stream, Encoding.ASCII.GetBytes(head)).ConfigureAwait(false);
        if (withBody)
            await WriteAsync(stream, body).ConfigureAwait(false);
    }
}
