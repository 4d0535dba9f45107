using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Reloads the manager's own account.</summary>
public class LoadPlayerSignal : Signal
{
}
