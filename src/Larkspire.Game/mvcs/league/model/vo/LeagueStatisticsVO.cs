using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>A row of a league table; its further fields come with the competition feature.</summary>
public class LeagueStatisticsVO : AbstractMatchStatisticsVO
{
}
