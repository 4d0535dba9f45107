namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>A club ending a season at this rank of a league of this step qualifies.</summary>
public class TournamentQualificationVO
{
    public int leagueStep;

    public int rank;
}
