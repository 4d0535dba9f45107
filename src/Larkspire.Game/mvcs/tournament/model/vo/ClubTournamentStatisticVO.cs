using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>A club's cup result of one season: the phase it reached and its rank there.</summary>
public class ClubTournamentStatisticVO : BaseVO
{
    public ClubVO? club;

    public SeasonVO? season;

    public TournamentVO? tournament;

    public TournamentType tournamentType;

    public TournamentPhase phase;

    public int rank;

    public long startTime;

    public bool isFinished;
}
