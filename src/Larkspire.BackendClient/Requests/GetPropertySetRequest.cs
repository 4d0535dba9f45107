namespace Larkspire.BackendClient;

/// <summary>Reads one configuration property set.</summary>
public class GetPropertySetRequest : BackendRequest<GetPropertySetResponse>
{
    public GetPropertySetRequest()
        : base(RequestTypes.GetPropertySet)
    {
    }

    public GetPropertySetRequest SetPropertySetShortCode(string value)
    {
        SetField(WireKeys.PropertySetShortCode, value);
        return this;
    }

    protected override GetPropertySetResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
