namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// A match as the backend keeps it: a scheduled, running or played league, cup or friendly match between two clubs,
/// with the members the client's match reader takes.
/// </summary>
public sealed class MatchRecord
{
    public string Id { get; set; } = "";

    public string ClubHome { get; set; } = "";

    public string ClubGuest { get; set; } = "";

    public MatchKind Type { get; set; }

    /// <summary>Kick-off, Unix ms.</summary>
    public long StartTime { get; set; }

    /// <summary>Set once the match is calculated.</summary>
    public long? EndTime { get; set; }

    public bool IsFinished { get; set; }

    public int GoalsHome { get; set; }

    public int GoalsGuest { get; set; }

    public int MatchDay { get; set; } = -1;

    public int Leg { get; set; } = -1;

    public int MatchSlot { get; set; } = -1;

    public string? LeagueId { get; set; }

    public string? TournamentId { get; set; }

    /// <summary>A cup match's phase, by the client's single phase values; none for other matches.</summary>
    public int? TournamentPhase { get; set; }

    /// <summary>The group number in a cup's group phase, the pairing number in a knock-out round.</summary>
    public int? TournamentGroup { get; set; }

    /// <summary>The place through which the home side reached a knock-out match.</summary>
    public MatchQualificationRecord? HomeQualification { get; set; }

    public MatchQualificationRecord? GuestQualification { get; set; }

    public bool IsImportantForHomeClub { get; set; }

    public bool IsImportantForGuestClub { get; set; }

    public double? DurationInIngameMinutes { get; set; }

    public long TicketBonus { get; set; } = 500_000;

    public int Version { get; set; } = 1;

    public string? ExcludeFromCalculation { get; set; }

    /// <summary>The clubs that have collected their rewards.</summary>
    public List<string> CollectedRewards { get; set; } = [];

    public long CreatedMs { get; set; }
}
