using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.notification.config;

/// <summary>The player switched notifications off: every local one is cancelled and the backend registration dropped.</summary>
public class UnregisterPushnotificationsSignal : Signal
{
}
