/*
 * Is the listener's answer to `ProcessPurchase`: finished, or still open.
 */
namespace Larkspire.Platform.Store;

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
