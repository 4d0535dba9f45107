using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Sends an analytics design event with a value.</summary>
public class TrackGameAnalyticsDesignEventSignal : Signal<string, float>
{
}
