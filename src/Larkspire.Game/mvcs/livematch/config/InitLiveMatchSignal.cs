using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>Starts the live match screen's loading chain for a match.</summary>
public class InitLiveMatchSignal : Signal<MatchVO>
{
}
