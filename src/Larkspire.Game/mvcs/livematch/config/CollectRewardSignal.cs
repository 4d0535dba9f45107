using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>Collects the rewards of a finished match.</summary>
public class CollectRewardSignal : Signal<MatchVO>
{
}
