namespace Larkspire.BackendClient;

/// <summary>One entry of the virtual-goods catalogue.</summary>
public class VirtualGood
{
    public VirtualGood(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    /// <summary>The whole entry.</summary>
    public BackendData Data { get; }

    public string? ShortCode => Data.GetString(WireKeys.ShortCode);

    public string? Tags => Data.GetString("tags");

    public string? IosAppStoreProductId => Data.GetString("iosAppStoreProductId");

    public string? GooglePlayProductId => Data.GetString("googlePlayProductId");

    public string? WP8StoreProductId => Data.GetString("WP8StoreProductId");

    public string? W8StoreProductId => Data.GetString("w8StoreProductId");

    public string? AmazonStoreProductId => Data.GetString("amazonStoreProductId");

    public long? Currency1Cost => Data.GetLong("currency1Cost");

    public long? Currency2Cost => Data.GetLong("currency2Cost");

    public long? Currency3Cost => Data.GetLong("currency3Cost");

    public long? Currency4Cost => Data.GetLong("currency4Cost");

    public long? Currency5Cost => Data.GetLong("currency5Cost");

    public long? Currency6Cost => Data.GetLong("currency6Cost");

    public long? MaxQuantity => Data.GetLong("maxQuantity");

    public string? Description => Data.GetString("description");

    public string? Name => Data.GetString("name");

    public string? Type => Data.GetString("type");

    public BackendData? PropertySet => Data.GetData("propertySet");

    public List<BackendData>? BundledGoods => Data.GetDataList("bundledGoods");
}
