namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>The place through which one side reached a tournament match.</summary>
public class TournamentMatchQualificationVO
{
    public TournamentPhase phase;
    public int group;
    public int rank;
}
