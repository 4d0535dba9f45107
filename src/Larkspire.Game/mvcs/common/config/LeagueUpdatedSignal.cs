using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A league record was loaded or changed.</summary>
public class LeagueUpdatedSignal : Signal<LeagueVO>
{
}
