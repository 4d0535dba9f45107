using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fans.config;

/// <summary>Registers the own account as a fan of the manager with this player id.</summary>
public class RegisterFanSignal : Signal<string>
{
}
