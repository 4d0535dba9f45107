using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.config;

/// <summary>End this device's job subscription.</summary>
public class UnsubscribeSignal : Signal
{
}
