using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>A league, by its id; its further fields come with the league feature.</summary>
public class LeagueVO : BaseVO
{
    /// <summary>The offline tutorial league.</summary>
    public bool isMockLeague;
}
