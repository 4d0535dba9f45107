using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Loads what a match needs and calculates it.</summary>
public class StartMatchSignal : Signal<MatchVO>
{
}
