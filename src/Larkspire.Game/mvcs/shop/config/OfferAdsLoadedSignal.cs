using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The stored offer-ad history has been handed to the offer-ad model.</summary>
public class OfferAdsLoadedSignal : Signal
{
}
