/*
 * Tells what kind of product is sold; consumable is the sole kind.
 */
namespace Larkspire.Platform.Store;

public enum StoreProductType
{
    Consumable,
}
