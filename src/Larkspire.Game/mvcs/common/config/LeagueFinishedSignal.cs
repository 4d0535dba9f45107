using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The backend finished the own club's league.</summary>
public class LeagueFinishedSignal : Signal<LeagueVO>
{
}
