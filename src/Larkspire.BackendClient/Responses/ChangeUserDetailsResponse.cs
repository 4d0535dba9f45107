namespace Larkspire.BackendClient;

/// <summary>The reply to a user-details change.</summary>
public class ChangeUserDetailsResponse : BackendResponse
{
    public ChangeUserDetailsResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }
}
