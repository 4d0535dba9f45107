namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>A club's cup result of one season: the phase it reached and its rank there.</summary>
public sealed class ClubTournamentResultRecord
{
    public string Id { get; set; } = "";

    public string ClubId { get; set; } = "";

    public string SeasonId { get; set; } = "";

    public string TournamentId { get; set; } = "";

    public int TournamentType { get; set; }

    public int Phase { get; set; }

    public int Rank { get; set; }

    public long StartTime { get; set; }

    public bool IsFinished { get; set; }
}
