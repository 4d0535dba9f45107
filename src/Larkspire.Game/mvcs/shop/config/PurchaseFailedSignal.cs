using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>A purchase failed: the store product, the reason and whether the store reported it.</summary>
public class PurchaseFailedSignal : Signal<IStoreProduct?, PurchaseFailureReason, bool>
{
}
