using System.Buffers;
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
    private const int MaxDrainBytes = 64 * 1024;

    private readonly int limit;
    private int open;

    public ConnectionCap(int limit) => this.limit = limit;

    /// <summary>The connection middleware; put it after TLS, so the refusal is spoken inside it.</summary>
    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        if (Interlocked.Increment(ref open) > limit)
        {
            try
            {
                await RefuseAsync(connection);
            }
            finally
            {
                Interlocked.Decrement(ref open);
            }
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

    // Closing with unread input would reset the connection and could destroy the answer before the client reads
    // it, so what the client sends is read and dropped for a bounded time.
    private static async Task RefuseAsync(ConnectionContext connection)
    {
        try
        {
            await connection.Transport.Output.WriteAsync(Refusal, connection.ConnectionClosed);
            await connection.Transport.Output.CompleteAsync();
            using var linger = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
            linger.CancelAfter(LingerTime);
            long drained = 0;
            while (drained < MaxDrainBytes)
            {
                var read = await connection.Transport.Input.ReadAsync(linger.Token);
                drained += read.Buffer.Length;
                connection.Transport.Input.AdvanceTo(read.Buffer.End);
                if (read.IsCompleted || read.IsCanceled)
                    return;
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ConnectionResetException)
        {
            // The client went away; there is nobody left to answer.
        }
    }
}
