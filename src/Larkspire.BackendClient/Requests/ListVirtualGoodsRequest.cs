namespace Larkspire.BackendClient;

/// <summary>Lists the virtual goods; disabled ones are left out unless asked for.</summary>
public class ListVirtualGoodsRequest : BackendRequest<ListVirtualGoodsResponse>
{
    public ListVirtualGoodsRequest()
        : base(RequestTypes.ListVirtualGoods)
    {
        SetField(WireKeys.IncludeDisabled, false);
    }

    public ListVirtualGoodsRequest SetIncludeDisabled(bool value)
    {
        SetField(WireKeys.IncludeDisabled, value);
        return this;
    }

    protected override ListVirtualGoodsResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
