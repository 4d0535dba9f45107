namespace Larkspire.BackendClient;

/// <summary>Uses up a virtual good; the backend takes a quantity of 1 when none is set.</summary>
public class ConsumeVirtualGoodRequest : BackendRequest<ConsumeVirtualGoodResponse>
{
    public ConsumeVirtualGoodRequest()
        : base(RequestTypes.ConsumeVirtualGood)
    {
    }

    public ConsumeVirtualGoodRequest SetShortCode(string value)
    {
        SetField(WireKeys.ShortCode, value);
        return this;
    }

    public ConsumeVirtualGoodRequest SetQuantity(long value)
    {
        SetField(WireKeys.Quantity, value);
        return this;
    }

    protected override ConsumeVirtualGoodResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
