using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>
/// The summary of one club's ended season: how each player did and what the club earned. Filled in place by every
/// reply about it, so the screens compare summaries by identity.
/// </summary>
public class SeasonSummaryVO : BaseVO
{
    public ClubVO? club;

    public LeagueVO? league;

    public SeasonVO? season;

    /// <summary>Unix ms; the cached latest-summary reply expires two days after it.</summary>
    public long timestamp;

    /// <summary>Present once the backend has calculated the summary.</summary>
    public long? calculated;

    public List<FPSummaryVO> playerSummaries = [];

    public ClubSummaryVO clubSummary = new();
}
