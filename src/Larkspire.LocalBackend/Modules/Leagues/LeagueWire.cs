using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The one writer of the league record in the client's keys. The seats computer clubs hold are the backend's
/// own and never leave it; "previousStep" is sent only once a club moves between steps, so its absence reads as none.
/// </summary>
public static class LeagueWire
{
    public static RequestData Record(LeagueRecord league)
    {
        ArgumentNullException.ThrowIfNull(league);
        return new RequestData()
            .AddObject("_id", Oid(league.Id.Oid))
            .AddObject("seasonId", Oid(league.SeasonId.Oid))
            .AddBoolean("isFinished", league.IsFinished)
            .AddBoolean("isStarted", league.IsStarted)
            .AddNumber("matchCount", league.MatchCount)
            .AddNumber("budget", league.Budget)
            .AddNumber("startTime", league.StartTime)
            .AddNumber("step", league.Step)
            .AddNumber("promotions", league.Promotions)
            .AddNumber("relegations", league.Relegations)
            .AddNumber("avgLeagueStrength", league.AvgLeagueStrength)
            .AddNumber("rankingPointsBonus", league.RankingPointsBonus)
            .AddString("bonusTierName", league.BonusTierName)
            .AddObjectList("clubIds", league.ClubIds.Select(id => (BackendData?)Oid(id.Oid)));
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
