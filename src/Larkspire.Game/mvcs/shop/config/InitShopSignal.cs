using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>Runs the shop's start-up again.</summary>
public class InitShopSignal : Signal
{
}
