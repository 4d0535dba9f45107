using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Runs the backend's background tasks once; the game context binds its command.</summary>
public class ExecuteBackendTasksSignal : Signal
{
}
