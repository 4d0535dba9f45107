namespace Larkspire.BackendClient;

/// <summary>The virtual-goods catalogue.</summary>
public class ListVirtualGoodsResponse : BackendResponse
{
    public ListVirtualGoodsResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public List<VirtualGood>? VirtualGoods =>
        JsonData.GetDataList("virtualGoods")?.Select(entry => new VirtualGood(entry)).ToList();
}
