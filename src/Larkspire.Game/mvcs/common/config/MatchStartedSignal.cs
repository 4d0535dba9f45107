using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A match has kicked off.</summary>
public class MatchStartedSignal : Signal<MatchVO>
{
}
