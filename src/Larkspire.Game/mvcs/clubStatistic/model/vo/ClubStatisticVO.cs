using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.clubStatistic.model.vo;

/// <summary>One club's statistics in one league. The id is derived: the club's id followed by the league's.</summary>
public class ClubStatisticVO : BaseVO
{
    public ClubVO? club;
    public LeagueVO? league;
    public int squadsize;
    public float averageT22;
    public long clubvalue;
    public long transferBalance;
    public int globalRank;
    public int leagueRank;

    /// <summary>Counted on the device from the finished matches held.</summary>
    public int playedMatches;

    /// <summary>Counted on the device from the finished matches held.</summary>
    public int leaguePoints;

    /// <summary>The length of a season in milliseconds.</summary>
    public long seasonDuration;

    /// <exception cref="NotSupportedException">On setting: the id follows from the club and the league.</exception>
    public override ObjectId? id
    {
        get => club?.id is { } clubId && league?.id is { } leagueId ? clubId + leagueId : null;
        set => throw new NotSupportedException("The id of a club statistic follows from its club and league");
    }
}
