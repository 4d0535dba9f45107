using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>One cup tournament of one season with its participants and groups.</summary>
public class TournamentVO : BaseVO
{
    public const int GROUP_SLOTS = 8;

    public SeasonVO? season;

    public long startTime;

    /// <summary>Its matches are only loaded once it has begun.</summary>
    public bool isStarted;

    /// <summary>A finished cup's matches no longer change, so their list may be kept.</summary>
    public bool isFinished;

    public int humanClubs;

    public int npcClubs;

    public List<ClubVO>? clubs;

    /// <summary>Slot n holds group number n; slots of numbers not in use stay empty.</summary>
    public TournamentGroupVO?[]? groups;

    public TournamentType type;

    /// <summary>The device's match list is complete once it holds this many.</summary>
    public int expectedMatches;
}
