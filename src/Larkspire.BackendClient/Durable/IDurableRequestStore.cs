namespace Larkspire.BackendClient;

/// <summary>Durable requests per user, oldest first.</summary>
public interface IDurableRequestStore
{
    IReadOnlyList<DurableEntry> Load(string userId);

    /// <summary>Adds an entry unless one with the same request id is kept already.</summary>
    void Add(string userId, DurableEntry entry);

    void Remove(string userId, string requestId);
}
