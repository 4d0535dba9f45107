using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A match record changed.</summary>
public class MatchUpdatedSignal : Signal<MatchVO>
{
}
