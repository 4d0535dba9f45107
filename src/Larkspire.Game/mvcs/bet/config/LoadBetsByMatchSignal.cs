using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.bet.config;

/// <summary>Asks for a match's tips; bound, nothing dispatches it yet.</summary>
public class LoadBetsByMatchSignal : Signal<MatchVO>
{
}
