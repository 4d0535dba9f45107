using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The one writer of the league record in the client's keys. The seats computer clubs hold are the backend's
/// own and never leave it; "previousStep" is the step of the receiving club's league in the season before, absent
/// when it played none, so its absence reads as none.
/// </summary>
public static class LeagueWire
{
    /// <param name="previousStep">The receiving club's step in the season before, or null.</param>
    public static RequestData Record(LeagueRecord league, int? previousStep)
    {
        ArgumentNullException.ThrowIfNull(league);
        var data = new RequestData()
            .AddObject("_id", Oid(league.Id.Oid))
            .AddObject("seasonId", Oid(league.SeasonId.Oid))
            .AddBoolean("isFinished", league.IsFinished)
            .AddBoolean("isStarted", league.IsStarted)
            .AddNumber("matchCount", league.MatchCount)
            .AddNumber("budget", league.Budget)
            .AddNumber("startTime", league.StartTime)
            .AddNumber("step", league.Step);
        if (previousStep is { } previous)
            data.AddNumber("previousStep", previous);
        return data
            .AddNumber("promotions", league.Promotions)
            .AddNumber("relegations", league.Relegations)
            .AddNumber("avgLeagueStrength", league.AvgLeagueStrength)
            .AddNumber("rankingPointsBonus", league.RankingPointsBonus)
            .AddString("bonusTierName", league.BonusTierName)
            .AddObjectList("clubIds", league.ClubIds.Select(id => (BackendData?)Oid(id.Oid)));
    }

    /// <summary>The club's step in the season before; none before its first full season.</summary>
    public static int? PreviousStep(ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(club);
        return club.LastSeasonLeagueStep > 0 ? club.LastSeasonLeagueStep : null;
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
