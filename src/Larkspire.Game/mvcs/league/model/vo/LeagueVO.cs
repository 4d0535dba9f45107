using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>A league, by its id; its further fields come with the league feature.</summary>
public class LeagueVO : BaseVO
{
    public bool isStarted;

    public bool isFinished;

    /// <summary>The league tier; 1 is the top league.</summary>
    public int step;

    /// <summary>The offline tutorial league.</summary>
    public bool isMockLeague;

    /// <summary>Rows at the top of the table that go up.</summary>
    public int promotions;

    /// <summary>Rows at the bottom of the table that go down.</summary>
    public int relegations;

    /// <summary>The league's clubs; their count is the number of table rows.</summary>
    public List<ClubVO>? clubs;

    /// <summary>The season the league is played in; a placeholder until that season is loaded.</summary>
    public SeasonVO? season;
}
