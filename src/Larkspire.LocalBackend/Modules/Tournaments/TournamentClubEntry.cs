namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>A participant of a tournament with its group number, if any.</summary>
public sealed class TournamentClubEntry
{
    public string ClubId { get; set; } = "";

    public int? Group { get; set; }
}
