namespace Larkspire.BackendClient;

/// <summary>Ends the session on the backend.</summary>
public class EndSessionRequest : BackendRequest<EndSessionResponse>
{
    public EndSessionRequest()
        : base(RequestTypes.EndSession)
    {
    }

    protected override EndSessionResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
