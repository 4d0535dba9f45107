namespace Larkspire.BackendClient;

/// <summary>The reply to consuming a virtual good.</summary>
public class ConsumeVirtualGoodResponse : BackendResponse
{
    public ConsumeVirtualGoodResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }
}
