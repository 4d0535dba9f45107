using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>A row of a cup-group table.</summary>
public class TournamentStatisticsVO : AbstractMatchStatisticsVO
{
    public TournamentVO? tournament;
}
