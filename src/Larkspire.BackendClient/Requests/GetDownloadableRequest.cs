namespace Larkspire.BackendClient;

/// <summary>Asks where a downloadable file is served.</summary>
public class GetDownloadableRequest : BackendRequest<GetDownloadableResponse>
{
    public GetDownloadableRequest()
        : base(RequestTypes.GetDownloadable)
    {
    }

    public GetDownloadableRequest SetShortCode(string value)
    {
        SetField(WireKeys.ShortCode, value);
        return this;
    }

    protected override GetDownloadableResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
