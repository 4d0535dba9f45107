using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The player chose the guest login with this device's account.</summary>
public class RequestGuestLoginSignal : Signal
{
}
