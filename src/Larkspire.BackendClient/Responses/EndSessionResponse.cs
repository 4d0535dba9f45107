namespace Larkspire.BackendClient;

/// <summary>The reply to ending the session.</summary>
public class EndSessionResponse : BackendResponse
{
    public EndSessionResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }
}
