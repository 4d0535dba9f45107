namespace Larkspire.Platform.Store;

/// <summary>A paid transaction the game has not closed yet, as the desktop store keeps it across runs.</summary>
internal sealed record OpenTransaction(string TransactionId, string ProductId, string StoreSpecificId, long PurchaseTimeUtcMs, string Receipt);
