namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>What a verified store receipt vouches for: one payment of one product.</summary>
public sealed record StoreReceipt(string ProductId, string TransactionId, long PurchaseTimeUtcMs);
