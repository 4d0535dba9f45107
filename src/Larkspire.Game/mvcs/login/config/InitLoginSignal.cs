using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The login context has launched: the login flow waits for the backend and decides whether a login is needed.</summary>
public class InitLoginSignal : Signal
{
}
