namespace Larkspire.BackendClient;

/// <summary>The reply to a push registration.</summary>
public class PushRegistrationResponse : BackendResponse
{
    public PushRegistrationResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public string? RegistrationId => JsonData.GetString("registrationId");
}
