using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>No stored login is usable: the login screens offer the guest and the social-network login.</summary>
public class LoginRequiredSignal : Signal
{
}
