namespace Larkspire.Season.Bench;

/// <summary>One played league match: where it stands in the season, its score, the raw strength of both frozen lineups and its cards and injuries.</summary>
internal sealed record PlayedMatch(string LeagueId, int Step, int MatchDay, string Home, string Guest, int GoalsHome, int GoalsGuest,
    double HomeSum, double GuestSum, int Yellows, int Reds, int Injuries);
