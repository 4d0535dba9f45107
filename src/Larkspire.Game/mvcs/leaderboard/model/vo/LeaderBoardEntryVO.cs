using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>One leaderboard row, or the computer-run opponent offered for a friendly.</summary>
public class LeaderBoardEntryVO
{
    /// <summary>The board of the row; none for the computer-run opponent.</summary>
    public LeaderBoardVO? leaderBoard;

    public string? city;

    public string? country;

    public long? rank;

    /// <summary>The manager's account id (24 hex digits).</summary>
    public string? userId;

    public string? userName;

    public string? when;

    /// <summary>Set for the computer-run opponent only; a row names its manager instead.</summary>
    public ObjectId? clubId;

    public string? clubName;

    public string? clubLogo;

    public bool isChampion;

    public Color primaryLogoColor;

    public Color secondaryLogoColor;

    public long averageLeagueRankPoints;

    /// <summary>The board's score.</summary>
    public long total;

    public long sport;

    public long buildings;

    public long squadValue;

    public long bestElevenFieldPlayers;

    /// <summary>Ranking points of earlier seasons, the latest first; -1 where the backend's text was unreadable.</summary>
    public long[] rankPointsHistory = [];

    /// <summary>Unix ms; the logo carries the pressure mark while it lies ahead.</summary>
    public long clubUnderPressureUntil;
}
