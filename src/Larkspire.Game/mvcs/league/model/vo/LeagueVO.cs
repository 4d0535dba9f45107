using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>A league, by its id; its further fields come with the league feature.</summary>
public class LeagueVO : BaseVO
{
    /// <summary>The offline tutorial league.</summary>
    public bool isMockLeague;

    /// <summary>The season the league is played in; a placeholder until that season is loaded.</summary>
    public SeasonVO? season;
}
