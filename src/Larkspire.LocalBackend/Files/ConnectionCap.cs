using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// Counts a server's open connections and answers those beyond the cap with a 503 and "Retry-After" instead of
/// queueing them; Kestrel's own limit would close them with no answer at all.
/// </summary>
public sealed class ConnectionCap
{
    private static readonly byte[] Refusal = Encoding.ASCII.GetBytes(
        "HTTP/1.1 503 Service Unavailable\r\nRetry-After: 1\r\nContent-Type: text/plain\r\nContent-Length: 19\r\nConnection: close\r\n\r\nService Unavailable");

    private static readonly TimeSpan LingerTime = TimeSpan.FromSeconds(2);
    private const int MaxHeadBytes = 16 * 1024;
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();

    private readonly int limit;
    private int open;

    public ConnectionCap(int limit) => this.limit = limit;

    /// <summary>The connection middleware; put it after TLS, so the refusal is spoken inside it.</summary>
    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        // A refused connection does not count, so the slot a finished one frees is free at once.
        if (Interlocked.Increment(ref open) > limit)
        {
            Interlocked.Decrement(ref open);
            await RefuseAsync(connection);
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    };

    // Kestrel closes the socket as soon as the answer is complete, and closing with unread input would reset the
    // connection and could destroy the answer before the client reads it; so the request head is read first, for a
    // bounded time and size.
    private static async Task RefuseAsync(ConnectionContext connection)
    {
        try
        {
            using var linger = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
            linger.CancelAfter(LingerTime);
            await ReadHeadAsync(connection.Transport.Input, linger.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ConnectionResetException)
        {
            // A client that sends no head in time is answered all the same.
        }
        try
        {
            await connection.Transport.Output.WriteAsync(Refusal, connection.ConnectionClosed);
            await connection.Transport.Output.CompleteAsync();
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ConnectionResetException)
        {
            // The client went away; there is nobody left to answer.
        }
    }

    private static async Task ReadHeadAsync(PipeReader input, CancellationToken cancellation)
    {
        while (true)
        {
            var read = await input.ReadAsync(cancellation);
            var buffer = read.Buffer;
            var ended = new SequenceReader<byte>(buffer).TryReadTo(out ReadOnlySequence<byte> _, HeadEnd);
            if (ended || buffer.Length >= MaxHeadBytes || read.IsCompleted || read.IsCanceled)
            {
                input.AdvanceTo(buffer.End);
                return;
            }
            input.AdvanceTo(buffer.Start, buffer.End);
        }
    }
}
