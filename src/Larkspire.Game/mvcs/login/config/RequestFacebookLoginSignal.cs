using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The player chose the social-network login.</summary>
public class RequestFacebookLoginSignal : Signal
{
}
