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

    public long? Currency1Added => JsonData.GetLong("currency1Added");

    public long? Currency2Added => JsonData.GetLong("currency2Added");

    public long? Currency3Added => JsonData.GetLong("currency3Added");

    public long? Currency4Added => JsonData.GetLong("currency4Added");

    public long? Currency5Added => JsonData.GetLong("currency5Added");

    public long? Currency6Added => JsonData.GetLong("currency6Added");

    public long? CurrencyConsumed => JsonData.GetLong("currencyConsumed");

    public long? CurrencyType => JsonData.GetLong("currencyType");
}
