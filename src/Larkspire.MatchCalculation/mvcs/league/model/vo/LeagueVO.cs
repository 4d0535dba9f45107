using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>The league of one step in one season: its clubs, its size and its promotions and relegations.</summary>
public class LeagueVO : BaseVO
{
    /// <summary>Unix ms.</summary>
    public long startTime;

    public bool isStarted;

    public bool isFinished;

    /// <summary>The league's clubs in the backend's order; their count is the number of table rows.</summary>
    public List<ClubVO>? clubs;

    /// <summary>The table, computed on the device; the backend sends none.</summary>
    public List<LeagueStatisticsVO>? statistics;

    /// <summary>The matches of the whole league.</summary>
    public int matchCount;

    public long budget;

    /// <summary>The league tier; 1 is the top league.</summary>
    public int step;

    /// <summary>The step of the own club's league before this one; none when it had none.</summary>
    public int? previousStep;

    /// <summary>Rows at the top of the table that go up.</summary>
    public int promotions;

    /// <summary>Rows at the bottom of the table that go down.</summary>
    public int relegations;

    /// <summary>The season the league is played in; a placeholder until that season is loaded.</summary>
    public SeasonVO? season;

    public float avgLeagueStrength;

    public float rankingPointsBonus;

    /// <summary>The localisation key of the league's bonus tier; empty or none when it has none.</summary>
    public string? bonusTierName;

    /// <summary>The offline tutorial league.</summary>
    public bool isMockLeague;
}
