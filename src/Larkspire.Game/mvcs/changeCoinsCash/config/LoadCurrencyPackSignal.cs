using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.config;

/// <summary>Loads the coin exchange's budget packs; no context binds it, so no screen offers the exchange.</summary>
public class LoadCurrencyPackSignal : Signal
{
}
