using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>An event of the match has become due on screen.</summary>
public class MatchEventSignal : Signal<MatchEventVO>
{
}
