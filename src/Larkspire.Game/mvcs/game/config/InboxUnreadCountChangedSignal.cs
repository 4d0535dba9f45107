using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>The number of unread letters changed.</summary>
public class InboxUnreadCountChangedSignal : Signal<int>
{
}
