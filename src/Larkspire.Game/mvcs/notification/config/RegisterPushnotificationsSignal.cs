using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.notification.config;

/// <summary>Registers for push and local notifications; true when the player asked for it, so a denial is overridden.</summary>
public class RegisterPushnotificationsSignal : Signal<bool>
{
}
