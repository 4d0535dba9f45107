using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.config;

/// <summary>Dispatched once when the home context launches; it loads the offer-ad history.</summary>
public class InitHomeContextSignal : Signal
{
}
