namespace Larkspire.Season.Bench;

/// <summary>
/// One played league match: where it stands in the season, its score, the raw strength of both frozen lineups, the
/// yellow cards shown (second yellows included), the straight reds, the second yellows and the injuries.
/// </summary>
internal sealed record PlayedMatch(string LeagueId, int Step, int MatchDay, string Home, string Guest, int GoalsHome, int GoalsGuest,
    double HomeSum, double GuestSum, int Yellows, int Reds, int SecondYellows, int Injuries);
