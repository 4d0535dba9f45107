using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The backend's availability changed (true: reachable).</summary>
public class ConnectionStatusChangedSignal : Signal<bool>
{
}
