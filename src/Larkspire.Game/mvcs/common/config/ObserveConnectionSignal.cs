using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Starts watching the backend connection; bound by the login context.</summary>
public class ObserveConnectionSignal : Signal
{
}
