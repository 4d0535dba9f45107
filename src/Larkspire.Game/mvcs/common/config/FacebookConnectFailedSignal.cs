using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Connecting the social network account failed.</summary>
public class FacebookConnectFailedSignal : Signal
{
}
