namespace Larkspire.LocalBackend.Modules.Bets;

/// <summary>One club's tip on a match's final score; a club keeps one per match, replaced in place.</summary>
public sealed class BetRecord
{
    public string Id { get; set; } = "";

    public string MatchId { get; set; } = "";

    public string ClubId { get; set; } = "";

    public int HomeResult { get; set; }

    public int GuestResult { get; set; }

    public long UpdatedMs { get; set; }
}
