namespace Larkspire.BackendClient;

/// <summary>Where the session survives between runs.</summary>
public interface ISessionStore
{
    StoredSession Load();

    void Save(StoredSession session);
}
