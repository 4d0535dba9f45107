using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>A row of a cup-group table; its further fields come with the tournament feature.</summary>
public class TournamentStatisticsVO : AbstractMatchStatisticsVO
{
}
