namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>The configuration of one cup type; its further fields come with the tournament feature.</summary>
public class TournamentConfigurationVO
{
    public TournamentType tournamentType;

    public List<TournamentPrizeMoneyVO>? prizeMoney;
}
