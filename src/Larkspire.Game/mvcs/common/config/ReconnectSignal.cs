using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The backend is reachable again after it had been lost.</summary>
public class ReconnectSignal : Signal
{
}
