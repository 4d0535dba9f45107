namespace Larkspire.LocalBackend.Host;

/// <summary>
/// The requests of one connection whose replies have not been sent yet. The reader waits for room before it takes
/// the next frame, so a client that pipelines cannot hold more of the executor or of memory than its share. Replies
/// leave in the order their requests came, as one connection's requests run in order.
/// </summary>
public sealed class InFlightWindow
{
    private readonly object gate = new();
    private readonly Queue<int> sizes = new();
    private readonly int maxRequests;
    private readonly long maxBytes;
    private long bytes;
    private TaskCompletionSource room = NewRoom();

    public InFlightWindow(int maxRequests, long maxBytes)
    {
        this.maxRequests = Math.Max(1, maxRequests);
        this.maxBytes = maxBytes;
    }

    public int Count
    {
        get
        {
            lock (gate)
                return sizes.Count;
        }
    }

    /// <summary>Waits until a request of <paramref name="size"/> bytes fits, then counts it in.</summary>
    public async Task EnterAsync(int size, CancellationToken token)
    {
        while (true)
        {
            Task wait;
            lock (gate)
            {
                if (sizes.Count == 0 || (sizes.Count < maxRequests && bytes + size <= maxBytes))
                {
                    sizes.Enqueue(size);
                    bytes += size;
                    return;
                }
                wait = room.Task;
            }
            await wait.WaitAsync(token);
        }
    }

    /// <summary>The oldest request's reply has been sent.</summary>
    public void Leave()
    {
        TaskCompletionSource freed;
        lock (gate)
        {
            if (!sizes.TryDequeue(out var size))
                return;
            bytes -= size;
            freed = room;
            room = NewRoom();
        }
        freed.TrySetResult();
    }

    private static TaskCompletionSource NewRoom() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
