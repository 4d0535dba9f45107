using System.Collections.Concurrent;

namespace Larkspire.BackendClient;

/// <summary>
/// The thread-safe inbound side: transports append from any thread, the pump drains on the main thread.
/// A bounded queue: a flood of items means the connection is broken, not that memory should grow.
/// </summary>
internal sealed class InboundQueue : IBackendTransportSink
{
    public const int MaxWaiting = 10_000;

    private readonly ConcurrentQueue<InboundItem> items = new();
    private int count;
    private int overflowed;

    /// <summary>True once, after more than <see cref="MaxWaiting"/> items were waiting.</summary>
    public bool TakeOverflow() => Interlocked.Exchange(ref overflowed, 0) == 1;

    public void OnConnected() => Append(new InboundItem(InboundKind.Connected));

    public void OnDisconnected() => Append(new InboundItem(InboundKind.Disconnected));

    public void OnReply(ReplyEnvelope reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        Append(new InboundItem(InboundKind.Reply, Reply: reply));
    }

    public void OnPush(PushEnvelope push)
    {
        ArgumentNullException.ThrowIfNull(push);
        Append(new InboundItem(InboundKind.Push, Push: push));
    }

    public void Append(InboundItem item)
    {
        if (Interlocked.Increment(ref count) > MaxWaiting)
        {
            Interlocked.Decrement(ref count);
            Interlocked.Exchange(ref overflowed, 1);
            return;
        }

        items.Enqueue(item);
    }

    /// <summary>The items waiting now; later arrivals wait for the next pump.</summary>
    public List<InboundItem> Snapshot()
    {
        var taken = Volatile.Read(ref count);
        var result = new List<InboundItem>(Math.Min(taken, MaxWaiting));
        for (var i = 0; i < taken && items.TryDequeue(out var item); i++)
        {
            Interlocked.Decrement(ref count);
            result.Add(item);
        }

        return result;
    }

    public void Clear()
    {
        while (items.TryDequeue(out _))
        {
            Interlocked.Decrement(ref count);
        }
    }
}
