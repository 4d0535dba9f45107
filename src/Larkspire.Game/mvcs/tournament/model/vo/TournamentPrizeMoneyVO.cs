namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>The prize of a cup for reaching a rank in a phase.</summary>
public class TournamentPrizeMoneyVO
{
    public int rank;

    public TournamentPhase phase;

    public int amount;
}
