namespace Larkspire.BackendClient.Testing;

/// <summary>A session store in memory, optionally holding a session from an earlier run.</summary>
public sealed class MemorySessionStore : ISessionStore
{
    public MemorySessionStore(StoredSession? initial = null)
    {
        Current = initial ?? StoredSession.None;
    }

    public StoredSession Current { get; private set; }

    public StoredSession Load() => Current;

    public void Save(StoredSession session) => Current = session;
}
