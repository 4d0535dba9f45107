namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>A cup tournament of one season as the backend keeps it.</summary>
public sealed class TournamentRecord
{
    public string Id { get; set; } = "";

    public string SeasonId { get; set; } = "";

    public int Type { get; set; }

    public long StartTime { get; set; }

    public bool IsStarted { get; set; }

    public bool IsFinished { get; set; }

    public int HumanClubs { get; set; }

    public int NpcClubs { get; set; }

    public int ExpectedMatches { get; set; }

    public List<TournamentClubEntry> Clubs { get; set; } = [];

    /// <summary>The backend's own: the number of groups of four.</summary>
    public int GroupCount { get; set; }

    /// <summary>The backend's own: the phase being played now; the last one played once finished.</summary>
    public int Phase { get; set; }
}
