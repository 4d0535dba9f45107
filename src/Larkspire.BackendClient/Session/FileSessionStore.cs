namespace Larkspire.BackendClient;

/// <summary>
/// The session in a file readable by the user only, written whole through a temporary file
/// so a crash never leaves half a token behind.
/// </summary>
public sealed class FileSessionStore : ISessionStore
{
    public const string FileName = "session.json";

    private readonly string path;

    public FileSessionStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        path = Path.Combine(dataFolder, FileName);
    }

    public string FilePath => path;

    public StoredSession Load()
    {
        if (!File.Exists(path))
        {
            return StoredSession.None;
        }

        PrivateFile.Restrict(path);
        var data = BackendJson.TryParse(File.ReadAllText(path), out _);
        if (data is null)
        {
            return StoredSession.None;
        }

        return new StoredSession(
            StoredSession.Normalise(data.GetString(WireKeys.UserId)),
            StoredSession.Normalise(data.GetString(WireKeys.AuthToken)));
    }

    public void Save(StoredSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.UserId is null && session.AuthToken is null)
        {
            File.Delete(path);
            return;
        }

        var text = new RequestData()
            .AddString(WireKeys.UserId, session.UserId)
            .AddString(WireKeys.AuthToken, session.AuthToken)
            .ToJson();
        PrivateFile.WriteAllText(path, text);
    }
}
