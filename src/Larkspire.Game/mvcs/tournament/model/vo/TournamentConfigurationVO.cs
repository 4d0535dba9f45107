namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>The configuration of one cup type: its prizes and the league places that qualify.</summary>
public class TournamentConfigurationVO
{
    public TournamentType type;

    public List<TournamentPrizeMoneyVO> prizeMoney = [];

    public List<TournamentQualificationVO> qualifications = [];
}
