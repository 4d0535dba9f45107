namespace Larkspire.BackendClient;

/// <summary>What a handshake reply says.</summary>
internal sealed record HandshakeOutcome(
    bool Refused,
    bool ProtocolMismatch,
    bool SessionValid,
    string? UserId,
    string? StorageBaseUrl,
    bool StorageBaseUrlRefused,
    long? ServerTime)
{
    public static HandshakeOutcome Read(BackendResponse response)
    {
        if (response.HasErrors)
        {
            return new HandshakeOutcome(true, response.Errors!.ContainsKey(WireKeys.ProtocolVersion), false, null, null, false, null);
        }

        var data = response.JsonData;
        var url = data.GetString(WireKeys.StorageBaseUrl);
        var allowed = UrlPolicy.IsAllowed(url);
        return new HandshakeOutcome(
            Refused: false,
            ProtocolMismatch: false,
            SessionValid: data.GetBoolean(WireKeys.SessionValid) == true,
            UserId: StoredSession.Normalise(data.GetString(WireKeys.UserId)),
            StorageBaseUrl: allowed ? url : null,
            StorageBaseUrlRefused: url is not null && !allowed,
            ServerTime: ReadTime(data) ?? (response.ScriptData is { } scriptData ? ReadTime(scriptData) : null));
    }

    // A time out of range must not stop the handshake: the client would stay connecting for ever.
    private static long? ReadTime(BackendData data)
    {
        try
        {
            return data.GetLong(WireKeys.ServerTime);
        }
        catch (OverflowException)
        {
            return null;
        }
    }
}
