using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.club.model.vo;

/// <summary>A club: the own one, another manager's, or a computer-run one. Filled in place by every read of it.</summary>
public class ClubVO : BaseVO
{
    /// <summary>Sent by the backend; no client rule reads it.</summary>
    public int maxFieldPlayerCount;

    /// <summary>Sent by the backend; no client rule reads it.</summary>
    public int minFieldPlayerCount;

    /// <summary>Never null: a club read without a name keeps the empty text.</summary>
    public string name;

    /// <summary>The name and logo were generated and the manager has not chosen them yet.</summary>
    public bool isMockClub;

    /// <summary>The manager's account of a club run by a person; null for computer-run clubs.</summary>
    public PlayerVO? player;

    /// <summary>The club is computer-run.</summary>
    public bool isNpc;

    /// <summary>Tier of the club's league; a smaller number is a higher league.</summary>
    public int leagueStep;

    /// <summary>An atlas, "/" and the sprite's name.</summary>
    public string? logoName;

    public string? city;

    /// <summary>A key of the kit map; may be absent.</summary>
    public string? jerseyName;

    public Color? primaryLogoColor;

    public Color? secondaryLogoColor;

    public ObjectId? realmId;

    public ObjectId? countryId;

    /// <summary>Carried with the record, not evaluated on the client.</summary>
    public int clubValueBonus;

    public ClubRankingVO? rankingValues;

    /// <summary>The club won its league.</summary>
    public bool isChampion;

    /// <summary>The club's names so far.</summary>
    public List<string>? nameHistory;

    public long averageLeagueRankPoints;

    public int lastSeasonLeagueStep;

    public int lastSeasonLeagueRank;

    public int strength;

    public int trophyLeagueHighestRankEver;

    public int trophyLeagueChampionCount;

    public int trophyEuroCupHighestRankEver;

    public int trophyEuroCupChampionCount;

    public int trophyChampionsCupHighestRankEver;

    public int trophyChampionsCupChampionCount;

    /// <summary>Field players offered for loan; raised on marking one, lowered again when the backend refuses.</summary>
    public int triesToLoanFp;

    /// <summary>Unix ms until which another manager's pressure action is in force on this club.</summary>
    public long clubUnderPressureUntil;

    public ClubVO()
    {
        name = "";
    }
}
