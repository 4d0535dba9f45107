using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>Ends the session and the application; dispatched after the session-expired dialog.</summary>
public class LogoutSignal : Signal
{
}
