/*
 * Stored form of one granted purchase, which ShopModule finds by owner and turns into an entry of
 * the client's purchase history; the JSON names fix the stored keys.
 */
using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>A store purchase the backend verified and granted, owned by its buyer.</summary>
public sealed class VerifiedPurchaseRecord
{
    [JsonPropertyName("playerId")]
    public string PlayerId { get; set; } = "";

    [JsonPropertyName("productShortCode")]
    public string ProductShortCode { get; set; } = "";

    [JsonPropertyName("transactionId")]
    public string TransactionId { get; set; } = "";

    [JsonPropertyName("storeType")]
    public string StoreType { get; set; } = "";

    [JsonPropertyName("quantity")]
    public long Quantity { get; set; }

    /// <summary>
    /// Unix time in milliseconds; ShopModule.When turns it into UTC text.
    /// </summary>
    [JsonPropertyName("whenMs")]
    public long WhenMs { get; set; }
}
