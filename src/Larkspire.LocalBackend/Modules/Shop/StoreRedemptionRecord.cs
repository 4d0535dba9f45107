namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>A store transaction the backend granted, kept so it is granted once and its buyer can have the grant again.</summary>
public sealed class StoreRedemptionRecord
{
    public string AccountId { get; set; } = "";

    public string StoreType { get; set; } = "";

    public string TransactionId { get; set; } = "";

    /// <summary>The answer of the grant, as JSON.</summary>
    public string Reply { get; set; } = "";
}
