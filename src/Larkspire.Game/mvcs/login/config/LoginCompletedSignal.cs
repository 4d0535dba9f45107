using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The start-up sequence has finished and the game scene is loading; the login screens close.</summary>
public class LoginCompletedSignal : Signal
{
}
