namespace Larkspire.BackendClient;

/// <summary>Hands a signed store receipt to the backend, which verifies it and grants the goods.</summary>
public class BuyVirtualGoodsRequest : BackendRequest<BuyVirtualGoodResponse>
{
    public const string DesktopStoreType = "DesktopStandIn";

    public BuyVirtualGoodsRequest()
        : base(RequestTypes.BuyVirtualGoods)
    {
        SetField(WireKeys.StoreType, DesktopStoreType);
    }

    public BuyVirtualGoodsRequest SetProductId(string value)
    {
        SetField(WireKeys.ProductId, value);
        return this;
    }

    public BuyVirtualGoodsRequest SetTransactionId(string value)
    {
        SetField(WireKeys.TransactionId, value);
        return this;
    }

    public BuyVirtualGoodsRequest SetReceipt(BackendData value)
    {
        SetField(WireKeys.Receipt, value);
        return this;
    }

    protected override BuyVirtualGoodResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
