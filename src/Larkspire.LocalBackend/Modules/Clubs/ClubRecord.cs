namespace Larkspire.LocalBackend.Modules.Clubs;

/// <summary>A club as the backend keeps it: a manager's (with its owner) or a computer-run one.</summary>
public sealed class ClubRecord
{
    public string Id { get; set; } = "";

    /// <summary>The owning account; empty for a computer-run club.</summary>
    public string PlayerId { get; set; } = "";

    public bool IsNpc { get; set; }

    public string Name { get; set; } = "";

    public List<string> NameHistory { get; set; } = [];

    public string? LogoName { get; set; }

    public string? CityName { get; set; }

    public string? JerseyName { get; set; }

    /// <summary>Eight hex digits, red, green, blue, alpha.</summary>
    public string? PrimaryColor { get; set; }

    public string? SecondaryColor { get; set; }

    public int MaxFieldPlayerCount { get; set; } = 100;

    public int MinFieldPlayerCount { get; set; } = 11;

    public int LeagueStep { get; set; }

    /// <summary>The league the club plays in this season; none before a manager's club is first named.</summary>
    public string? LeagueId { get; set; }

    public int LastSeasonLeagueStep { get; set; }

    public int LastSeasonLeagueRank { get; set; }

    public int Strength { get; set; }

    public int ClubValueBonus { get; set; }

    /// <summary>Whether the club won the last league it finished.</summary>
    public bool IsChampion { get; set; }

    public int TrophyLeagueChampionCount { get; set; }

    /// <summary>The best final rank of any league the club finished; 0 before its first.</summary>
    public int TrophyLeagueHighestRankEver { get; set; }

    public int TrophyEuroCupChampionCount { get; set; }

    /// <summary>The best place reached in a cup of this type: 1 a win, 2 the final, 3 a semi-final, 4 any other entry; 0 before the first.</summary>
    public int TrophyEuroCupHighestRankEver { get; set; }

    public int TrophyChampionsCupChampionCount { get; set; }

    /// <summary>As <see cref="TrophyEuroCupHighestRankEver"/>, for the other cup.</summary>
    public int TrophyChampionsCupHighestRankEver { get; set; }

    public long AverageLeagueRankPoints { get; set; }

    /// <summary>The ranking points its collected season summaries gave it.</summary>
    public double SeasonRankingPoints { get; set; }

    public int TriesToLoanFp { get; set; }

    public long ClubUnderPressureUntil { get; set; }

    public string? RealmId { get; set; }

    public string? CountryId { get; set; }

    public long UpdatedMs { get; set; }
}
