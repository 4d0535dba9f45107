namespace Larkspire.BackendClient;

/// <summary>The reply to a device authentication or a social connect.</summary>
public class AuthenticationResponse : BackendResponse
{
    public AuthenticationResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public string? UserId => JsonData.GetString(WireKeys.UserId);

    public string? AuthToken => JsonData.GetString(WireKeys.AuthToken);

    public string? DisplayName => JsonData.GetString(WireKeys.DisplayName);

    public bool? NewPlayer => JsonData.GetBoolean(WireKeys.NewPlayer);
}
