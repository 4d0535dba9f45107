using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Announces a match's coming kick-off.</summary>
public class NotifyMatchStartSignal : Signal<MatchVO>
{
}
