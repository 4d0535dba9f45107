using com.quorvane.larkspire.mvcs.bet.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.bet.config;

/// <summary>A tip to place.</summary>
public class SetBetSignal : Signal<BetVO>
{
}
