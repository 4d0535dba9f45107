namespace Larkspire.BackendClient;

/// <summary>
/// Who the client is signed in as. The token lives here and in the private session file only;
/// it is never logged and never put in the preference store.
/// </summary>
internal sealed class ClientSession
{
    public const string DeviceIdPreference = "gamesparks.deviceid";

    private readonly ISessionStore store;
    private readonly IKeyValueStore preferences;
    private readonly IBackendLog log;
    private StoredSession stored;

    public ClientSession(ISessionStore store, IKeyValueStore preferences, IBackendLog log)
    {
        this.store = store;
        this.preferences = preferences;
        this.log = log;
        stored = store.Load();
    }

    public bool Authenticated { get; private set; }

    public string? UserId => stored.UserId;

    public string? AuthToken => stored.AuthToken;

    /// <summary>The handshake accepted the stored token.</summary>
    public void Restore(string userId)
    {
        Persist(stored with { UserId = userId });
        Authenticated = true;
    }

    /// <summary>A device authentication or social connect succeeded.</summary>
    public void Authenticate(string userId, string authToken, string deviceId)
    {
        Persist(new StoredSession(userId, authToken));
        Authenticated = true;
        preferences.SetString(DeviceIdPreference, deviceId);
    }

    /// <summary>The backend no longer knows the session: the token is useless from now on.</summary>
    public void Lose()
    {
        Authenticated = false;
        if (stored.AuthToken is not null)
        {
            Persist(stored with { AuthToken = null });
        }
    }

    public void SetAuthToken(string? token)
    {
        var normalised = StoredSession.Normalise(token);
        if (normalised is null)
        {
            Authenticated = false;
        }

        Persist(stored with { AuthToken = normalised });
    }

    public void SetUserId(string? userId) => Persist(stored with { UserId = StoredSession.Normalise(userId) });

    // A file that cannot be written must not stop a sign-in half-way: the session holds for this run.
    private void Persist(StoredSession session)
    {
        stored = session;
        try
        {
            store.Save(session);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"The session could not be saved; it lasts only for this run: {exception.Message}");
        }
    }
}
