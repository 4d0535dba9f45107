using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Sends an analytics design event with its fields.</summary>
public class TrackDesignEventSignal : Signal<string, Dictionary<string, object>>
{
}
