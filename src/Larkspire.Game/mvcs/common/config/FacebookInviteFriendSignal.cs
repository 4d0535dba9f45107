using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Opens the social network's invite dialog.</summary>
public class FacebookInviteFriendSignal : Signal
{
}
