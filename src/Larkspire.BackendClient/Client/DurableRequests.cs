namespace Larkspire.BackendClient;

/// <summary>
/// The client's use of the durable store: entries belong to the signed-in user, and a store that cannot be
/// written is logged rather than allowed to break a send or the pump.
/// </summary>
internal sealed class DurableRequests
{
    private readonly IDurableRequestStore store;
    private readonly IBackendLog log;

    public DurableRequests(IDurableRequestStore store, IBackendLog log)
    {
        this.store = store;
        this.log = log;
    }

    public void Keep(string? userId, PendingRequest attempt)
    {
        if (userId is null)
        {
            log.Warning($"The durable {attempt.RequestType} was sent before any sign-in; it is sent once, without being kept.");
            return;
        }

        Guard(() => store.Add(userId, new DurableEntry(attempt.RequestId, attempt.Text, attempt.MaxResponseTimeMs, DateTimeOffset.UtcNow)));
    }

    public void Forget(string? userId, string requestId)
    {
        if (userId is not null)
        {
            Guard(() => store.Remove(userId, requestId));
        }
    }

    public IReadOnlyList<DurableEntry> Load(string userId)
    {
        IReadOnlyList<DurableEntry> entries = [];
        Guard(() => entries = store.Load(userId));
        return entries;
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"The durable request queue could not be used: {exception.Message}");
        }
    }
}
