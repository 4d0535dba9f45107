using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>A row of a league table, with the club's figures as the season started; its further fields come with the competition feature.</summary>
public class LeagueStatisticsVO : AbstractMatchStatisticsVO
{
    public LeagueVO? league;

    /// <summary>Money, at the season's start.</summary>
    public int initialClubValue;

    /// <summary>Money, at the season's start.</summary>
    public int initialTeamValue;

    public float initialAvarageFieldPlayerStrength;

    public int initialFieldPlayerCount;
}
