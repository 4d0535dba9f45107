namespace Larkspire.BackendClient;

/// <summary>A configuration property.</summary>
public class GetPropertyResponse : BackendResponse
{
    public GetPropertyResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public BackendData? Property => JsonData.GetData("property");
}
