using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.config;

/// <summary>Subscribe this device for jobs.</summary>
public class SubScribeSignal : Signal
{
}
