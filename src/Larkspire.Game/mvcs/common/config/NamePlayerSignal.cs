using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Sets the manager's name.</summary>
public class NamePlayerSignal : Signal<string>
{
}
