using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The backend started a league for the own club.</summary>
public class StartLeagueSignal : Signal<LeagueVO>
{
}
