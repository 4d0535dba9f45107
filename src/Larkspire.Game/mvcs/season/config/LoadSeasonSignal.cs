using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.config;

/// <summary>Load the season of the given league.</summary>
public class LoadSeasonSignal : Signal<LeagueVO>
{
}
