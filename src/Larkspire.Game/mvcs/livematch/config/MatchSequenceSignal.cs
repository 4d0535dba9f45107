using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>A play sequence of the match.</summary>
public class MatchSequenceSignal : Signal<LiveMatchSequenceInstanceVO>
{
}
