using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.config;

/// <summary>Loads the screen league's season, then that season's budget.</summary>
public class BootstrapLoadSeasonAndBudgetSignal : Signal<LeagueVO>
{
}
