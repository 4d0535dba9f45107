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
/// </summary>
public sealed class LoopbackFileServer : IDisposable
{
    public const int MaxConnections = 16;
    private const int MaxHeadBytes = 8 * 1024;
    private const int ChunkSize = 64 * 1024;
    private const int MaxDrainBytes = 64 * 1024;
    private static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LingerTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly SemaphoreSlim slots = new(MaxConnections);
    private readonly FileServerRoutes routes;
    private readonly IBackendLog log;
    private readonly Task acceptLoop;

    public LoopbackFileServer(FileServerRoutes routes, IBackendLog log)
    {
        this.routes = routes;
        this.log = log;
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
            // Beyond the limit a connection is closed at once rather than queued without bound.
            if (!slots.Wait(0))
            {
                client.Dispose();
                continue;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            using (client)
            {
                client.NoDelay = true;
                var stream = client.GetStream();
                await AnswerAsync(stream).ConfigureAwait(false);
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
            slots.Release();
        }
    }

    private async Task AnswerAsync(NetworkStream stream)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        timeout.CancelAfter(HeadTimeout);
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
        var path = routes.Resolve(target);
        FileStream? file = null;
        try
        {
            if (path is not null)
                file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            file = null;
        }
        if (file is null)
        {
            await WriteStatusAsync(stream, 404, "Not Found", withBody: method == "GET").ConfigureAwait(false);
            return;
        }
        await using (file)
        {
            var headers = "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\n" +
                $"Content-Length: {file.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(headers), stop.Token).ConfigureAwait(false);
            if (method == "GET")
                await file.CopyToAsync(stream, ChunkSize, stop.Token).ConfigureAwait(false);
        }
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

    /// <summary>Everything up to the blank line after the headers, or null when it is too long or never ends.</summary>
    private static async Task<string?> ReadHeadAsync(NetworkStream stream, CancellationToken cancellation)
    {
        var buffer = new byte[MaxHeadBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancellation).ConfigureAwait(false);
            if (read == 0)
                return null;
            length += read;
            var end = buffer.AsSpan(0, length).IndexOf(HeadEnd);
            if (end >= 0)
                return Encoding.Latin1.GetString(buffer, 0, end);
        }
        return null;
    }

    // The length of the body is announced to HEAD as well; only the bytes are left out.
    private async Task WriteStatusAsync(NetworkStream stream, int code, string reason, bool withBody, string extraHeaders = "")
    {
        var body = Encoding.ASCII.GetBytes(reason);
        var head = $"HTTP/1.1 {code.ToString(CultureInfo.InvariantCulture)} {reason}\r\n{extraHeaders}Content-Type: text/plain\r\n" +
            $"Content-Length: {body.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token).ConfigureAwait(false);
        if (withBody)
            await stream.WriteAsync(body, stop.Token).ConfigureAwait(false);
    }
}
