namespace Larkspire.BackendClient;

/// <summary>A configuration property set.</summary>
public class GetPropertySetResponse : BackendResponse
{
    public GetPropertySetResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    /// <summary>Member short code to document, in the set's order.</summary>
    public BackendData? PropertySet => JsonData.GetData("propertySet");
}
