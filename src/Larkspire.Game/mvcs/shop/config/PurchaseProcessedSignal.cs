using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The store completed a payment: the product carrying its transaction.</summary>
public class PurchaseProcessedSignal : Signal<IStoreProduct>
{
}
