using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The store failed to initialise: the reason and the failures since the app started.</summary>
public class ShopInitializationFailedSignal : Signal<InitializationFailureReason, int>
{
}
