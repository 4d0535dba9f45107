using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>A club's cup result of one season; its further fields come with the tournament feature.</summary>
public class ClubTournamentStatisticVO : BaseVO
{
    public ClubVO? club;

    public SeasonVO? season;

    public TournamentType tournamentType;

    public TournamentPhase phase;

    public int rank;
}
