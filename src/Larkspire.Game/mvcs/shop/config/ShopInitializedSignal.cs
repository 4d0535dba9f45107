using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The store is ready, with its products.</summary>
public class ShopInitializedSignal : Signal<IStoreProduct[]>
{
}
