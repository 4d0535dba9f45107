using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A match's result can be shown.</summary>
public class MatchResultAvailableSignal : Signal<MatchVO>
{
}
