using com.quorvane.larkspire.mvcs.club.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One row of a league or cup-group table; the row kinds add their own fields.</summary>
public abstract class AbstractMatchStatisticsVO
{
    public ClubVO? club;
    public int rank;
    public int rankBefore;
    public int points;
    public int goalsShot;
    public int goalsShotHome;
    public int goalsShotAway;
    public int goalsReceived;
    public int goalDiff;
    public int wins;
    public int loses;
    public int draws;

    public int games => wins + loses + draws;
}
