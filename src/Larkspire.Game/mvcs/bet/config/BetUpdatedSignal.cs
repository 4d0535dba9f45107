using com.quorvane.larkspire.mvcs.bet.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.bet.config;

/// <summary>A tip was placed, loaded or pushed.</summary>
public class BetUpdatedSignal : Signal<BetVO>
{
}
