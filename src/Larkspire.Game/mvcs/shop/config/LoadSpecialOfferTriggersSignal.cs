using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>Asks for the special offers' trigger events; its command comes with the special-offer screens.</summary>
public class LoadSpecialOfferTriggersSignal : Signal
{
}
