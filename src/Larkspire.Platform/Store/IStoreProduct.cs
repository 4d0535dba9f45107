/*
 * Describes one product to the game, including the transaction id and receipt when it carries a
 * purchase.
 */
namespace Larkspire.Platform.Store;

public interface IStoreProduct
{
    IStoreProductDefinition Definition { get; }

    bool AvailableToPurchase { get; }

    IStoreProductMetadata Metadata { get; }

    string? TransactionId { get; }

    bool HasReceipt { get; }

    string? Receipt { get; }
}
