namespace Larkspire.BackendClient;

/// <summary>Reads one configuration property.</summary>
public class GetPropertyRequest : BackendRequest<GetPropertyResponse>
{
    public GetPropertyRequest()
        : base(RequestTypes.GetProperty)
    {
    }

    public GetPropertyRequest SetPropertyShortCode(string value)
    {
        SetField(WireKeys.PropertyShortCode, value);
        return this;
    }

    protected override GetPropertyResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
