using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>The own club's rewards of the match were computed or collected.</summary>
public class MatchRewardUpdatedSignal : Signal<MatchRewardVO>
{
}
