namespace Larkspire.BackendClient.Testing;

/// <summary>Durable requests in memory; shared between two clients it stands for the same data folder.</summary>
public sealed class MemoryDurableRequestStore : IDurableRequestStore
{
    private readonly Dictionary<string, List<DurableEntry>> entries = new(StringComparer.Ordinal);

    public IReadOnlyList<DurableEntry> Load(string userId) =>
        entries.TryGetValue(userId, out var list) ? list.ToList() : [];

    public void Add(string userId, DurableEntry entry)
    {
        if (!entries.TryGetValue(userId, out var list))
        {
            list = [];
            entries.Add(userId, list);
        }

        if (list.All(e => e.RequestId != entry.RequestId))
        {
            list.Add(entry);
        }
    }

    public void Remove(string userId, string requestId)
    {
        if (entries.TryGetValue(userId, out var list))
        {
            list.RemoveAll(e => e.RequestId == requestId);
        }
    }
}
