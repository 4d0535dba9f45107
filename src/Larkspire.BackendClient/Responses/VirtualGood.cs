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

    public long? Currency1Cost => Data.ReadLong("currency1Cost");

    public long? Currency2Cost => Data.ReadLong("currency2Cost");

    public long? Currency3Cost => Data.ReadLong("currency3Cost");

    public long? Currency4Cost => Data.ReadLong("currency4Cost");

    public long? Currency5Cost => Data.ReadLong("currency5Cost");

    public long? Currency6Cost => Data.ReadLong("currency6Cost");

    public long? MaxQuantity => Data.ReadLong("maxQuantity");

    public string? Description => Data.GetString("description");

    public string? Name => Data.GetString("name");

    public string? Type => Data.GetString("type");

    public BackendData? PropertySet => Data.GetData("propertySet");

    public List<BackendData>? BundledGoods => Data.GetDataList("bundledGoods");
}
