using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Connects the social network account.</summary>
public class FacebookConnectSignal : Signal
{
}
