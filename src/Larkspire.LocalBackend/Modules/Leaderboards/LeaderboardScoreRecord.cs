namespace Larkspire.LocalBackend.Modules.Leaderboards;

/// <summary>
/// A manager's club's leaderboard points as last computed from its league step, squad and buildings, with the
/// realm and league it is ranked in, so a board is read by score instead of by scoring every club.
/// </summary>
public sealed class LeaderboardScoreRecord
{
    public string ClubId { get; set; } = "";

    public string? RealmId { get; set; }

    public string? LeagueId { get; set; }

    /// <summary>The country of the manager's account, for the country board.</summary>
    public string? Country { get; set; }

    public long Sport { get; set; }

    public long SquadPoints { get; set; }

    public long BuildingPoints { get; set; }

    public long Total { get; set; }
}
