/*
 * Carries one row of the player statistics list: the figures read from the backend, and references
 * to the name, league and club records they belong to.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

/// <summary>One player's sums over a league; it has no id of its own.</summary>
public class FieldPlayerStatisticListEntryVO : BaseVO
{
    /// <summary>
    /// This record and the club's may still lack a time stamp; the load command then requests their
    /// data before the row is announced.
    /// </summary>
    public FieldPlayerNameVO? name;
    public LeagueVO? league;
    public ClubVO? club;
    public long marketValueFirst;
    public long marketValueLast;
    public int matchSum;
    public int participationSum;
    public int moraleSum;
    public float ratingSum;
    public int goalsSum;
    public int assistsSum;
    public float injuryDurationSum;
    public int redCardSum;
    public int goalFreeMatchSum;
    public int wasInjuredSum;
    public int wasSuspendedSum;
    public long marketValueSum;
    public float strengthSum;
    public float strengthFirst;
    public float strengthLast;
}
