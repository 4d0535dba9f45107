using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Finishes a match whose calculated end has come.</summary>
public class FinishMatchSignal : Signal<MatchVO>
{
}
