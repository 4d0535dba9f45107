/*
 * Gives the reason passed to `IStoreListener.OnInitializeFailed` when the store cannot open.
 */
namespace Larkspire.Platform.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
