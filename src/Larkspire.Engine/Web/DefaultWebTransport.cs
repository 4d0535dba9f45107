/*
 * Carries one GET per Start call and reports it to the sink as headers, then body chunks, then
 * completion, or as a failure with a short text. Start returns at once and picks the file or HTTP
 * path, each run as its own pool task; both end in the same pump loop. Cancellation is silent: the
 * sink gets neither completion nor failure. The transfers share one client, so disposal must wait
 * until no more are needed.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Larkspire.Engine;

/// <summary>
/// The real transport: http and https through one <see cref="HttpClient"/> (at most five redirects), file URLs
/// from the file system. Everything runs on the thread pool.
/// </summary>
public sealed class DefaultWebTransport : IWebTransport, IDisposable
{
    public const int MaxRedirects = 5;
    private const int ChunkSize = 64 * 1024;

    private readonly HttpClient client;

    public DefaultWebTransport()
    {
        // With decompression off, the sink receives the bytes as sent, so their count agrees with
        // Content-Length.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = MaxRedirects,
            AutomaticDecompression = DecompressionMethods.None,
        };
        // Time-outs are per request and enforced by the request itself.
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public void Start(Uri uri, IWebResponseSink sink, CancellationToken cancellation)
    {
        // The token goes to the work rather than to Task.Run, so a token that has already fired is
        // still handled by the method's own catch.
        var work = uri.IsFile ? Task.Run(() => ReadFileAsync(uri, sink, cancellation), CancellationToken.None)
            : Task.Run(() => GetAsync(uri, sink, cancellation), CancellationToken.None);
        // Task.Run unwraps the inner task, so an exception the methods don't catch arrives here
        // and still ends the transfer instead of leaving the sink waiting.
        work.ContinueWith(t => sink.Failed(WebErrorTexts.CannotConnect), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    public void Dispose() => client.Dispose();

    private async Task GetAsync(Uri uri, IWebResponseSink sink, CancellationToken cancellation)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            // Returning once the headers are read lets the body stream in chunks; the default
            // would buffer all of it first.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
                .ConfigureAwait(false);
            // Error statuses are not failures here: a 404 passes its headers and body on and ends
            // with Completed.
            sink.Headers((int)response.StatusCode, response.ReasonPhrase, Flatten(response.Headers, response.Content.Headers));
            await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            await PumpAsync(body, sink, cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // The request already knows why it stopped (time-out or disposal).
        }
        catch (HttpRequestException error)
        {
            sink.Failed(Describe(error));
        }
        catch (IOException)
        {
            sink.Failed(WebErrorTexts.ReceivingDataFailed);
        }
    }

    private static async Task ReadFileAsync(Uri uri, IWebResponseSink sink, CancellationToken cancellation)
    {
        if (!string.IsNullOrEmpty(uri.Host) && !uri.IsLoopback)
        {
            sink.Failed(WebErrorTexts.CannotConnect);
            return;
        }
        try
        {
            await using var file = new FileStream(uri.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
            var length = file.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A file poses as a 200 answer, with its length as Content-Length to size the
            // progress.
            sink.Headers(200, "OK", [new KeyValuePair<string, string>("Content-Length", length)]);
            await PumpAsync(file, sink, cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            sink.Failed(WebErrorTexts.CannotConnect);
        }
    }

    private static async Task PumpAsync(Stream body, IWebResponseSink sink, CancellationToken cancellation)
    {
        // One buffer serves every read, so a chunk's bytes are valid only during the Data call. A
        // 150,000-byte body takes at least three reads, then a read of 0 signals the end.
        var buffer = new byte[ChunkSize];
        while (true)
        {
            var read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                sink.Completed();
                return;
            }
            // The sink has already ended the transfer, so Completed is not called.
            if (!sink.Data(buffer.AsSpan(0, read)))
            {
                return;
            }
        }
    }

    private static IEnumerable<KeyValuePair<string, string>> Flatten(HttpResponseHeaders headers, HttpContentHeaders content)
    {
        // Content-Length sits among the content headers, so both sets are needed. Repeated values
        // are joined: "a" and "b" give "a, b".
        foreach (var (name, values) in headers.Concat(content))
        {
            yield return new KeyValuePair<string, string>(name, string.Join(", ", values));
        }
    }

    private static string Describe(HttpRequestException error)
    {
        // Name failures are recognised by either the request error or the inner socket code,
        // before the switch would turn them into CannotConnect.
        if (error.HttpRequestError == HttpRequestError.NameResolutionError
            || error.InnerException is SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData })
        {
            return WebErrorTexts.CannotResolve;
        }
        return error.HttpRequestError switch
        {
            HttpRequestError.SecureConnectionError => WebErrorTexts.SecureConnectionFailed,
            HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse => WebErrorTexts.ReceivingDataFailed,
            _ => WebErrorTexts.CannotConnect,
        };
    }
}
