namespace Larkspire.BackendClient;

/// <summary>What a verified purchase granted.</summary>
public class BuyVirtualGoodResponse : BackendResponse
{
    public BuyVirtualGoodResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public List<BoughtItem>? BoughtItems =>
        JsonData.GetDataList("boughtItems")?.Select(item => new BoughtItem(item)).ToList();

    public long? Currency1Added => JsonData.ReadLong("currency1Added");

    public long? Currency2Added => JsonData.ReadLong("currency2Added");

    public long? Currency3Added => JsonData.ReadLong("currency3Added");

    public long? Currency4Added => JsonData.ReadLong("currency4Added");

    public long? Currency5Added => JsonData.ReadLong("currency5Added");

    public long? Currency6Added => JsonData.ReadLong("currency6Added");

    public long? CurrencyConsumed => JsonData.ReadLong("currencyConsumed");

    public long? CurrencyType => JsonData.ReadLong("currencyType");
}
