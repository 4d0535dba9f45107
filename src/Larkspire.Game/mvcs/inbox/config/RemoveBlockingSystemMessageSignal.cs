using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>There is no system message any more: a blocking one on screen is taken away.</summary>
public class RemoveBlockingSystemMessageSignal : Signal
{
}
