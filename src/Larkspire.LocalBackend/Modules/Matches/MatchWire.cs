using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>The one writer of the match record in the client's exact keys; a key the record has no value for is left out.</summary>
public static class MatchWire
{
    public static RequestData Record(MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var data = new RequestData()
            .AddObject("_id", Oid(match.Id))
            .AddObject("clubHome", Oid(match.ClubHome))
            .AddObject("clubGuest", Oid(match.ClubGuest))
            .AddNumber("goalsGuest", match.GoalsGuest)
            .AddNumber("goalsHome", match.GoalsHome)
            .AddNumber("matchDay", match.MatchDay)
            .AddNumber("leg", match.Leg)
            .AddBoolean("isFinished", match.IsFinished)
            .AddNumber("matchSlot", match.MatchSlot)
            .AddBoolean("isImportantForGuestClub", match.IsImportantForGuestClub)
            .AddBoolean("isImportantForHomeClub", match.IsImportantForHomeClub);
        if (match.LeagueId is { } league)
            data.AddObject("leagueId", Oid(league));
        if (match.TournamentId is { } tournament)
            data.AddObject("tournamentId", Oid(tournament));
        data.AddNumber("startTime", match.StartTime);
        if (match.EndTime is { } end)
            data.AddNumber("endTime", end);
        if (match.DurationInIngameMinutes is { } minutes)
            data.AddNumber("durationInIngameMinutes", minutes);
        data.AddNumber("ticketBonus", match.TicketBonus)
            .AddNumber("version", match.Version);
        if (match.ExcludeFromCalculation is { } excluded)
            data.AddObject("excludeFromCalculation", Oid(excluded));
        return data
            .AddNumber("type", (int)match.Type)
            .AddObjectList("collectedRewards", match.CollectedRewards.Select(club => (BackendData?)Oid(club)).ToList());
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
