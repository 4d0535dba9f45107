using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A match has finished.</summary>
public class MatchFinishedSignal : Signal<MatchVO>
{
}
