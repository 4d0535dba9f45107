namespace Larkspire.BackendClient;

/// <summary>The reply to a named event; its script data carries the result.</summary>
public class LogEventResponse : BackendResponse
{
    public LogEventResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }
}
