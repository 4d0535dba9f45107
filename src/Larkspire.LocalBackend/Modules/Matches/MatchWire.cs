using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The one writer of the match record in the client's exact keys. Every key is written, a missing id or time as null,
/// so the record is complete whatever the client does with absent keys.
/// </summary>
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
        data.AddObject("leagueId", Oid(match.LeagueId))
            .AddObject("tournamentId", Oid(match.TournamentId))
            .AddNumber("startTime", match.StartTime)
            .AddNumber("endTime", match.EndTime)
            .AddNumber("durationInIngameMinutes", match.DurationInIngameMinutes)
            .AddNumber("ticketBonus", match.TicketBonus)
            .AddNumber("version", match.Version)
            .AddObject("excludeFromCalculation", Oid(match.ExcludeFromCalculation));
        data.AddNumber("type", (int)match.Type)
            .AddObjectList("collectedRewards", match.CollectedRewards.Select(club => (BackendData?)Oid(club)).ToList());
        // Only a cup match has a phase and a group; the client reads a missing one as none.
        if (match.TournamentPhase is { } phase)
            data.AddNumber("phase", phase);
        if (match.TournamentGroup is { } group)
            data.AddNumber("group", group);
        if (match.HomeQualification is { } home)
            data.AddObject("homeQualification", Qualification(home));
        if (match.GuestQualification is { } guest)
            data.AddObject("guestQualification", Qualification(guest));
        return data;
    }

    private static RequestData Qualification(MatchQualificationRecord place) =>
        new RequestData().AddNumber("phase", place.Phase).AddNumber("group", place.Group).AddNumber("rank", place.Rank);

    private static RequestData? Oid(string? id) => id is null ? null : new RequestData().AddString("$oid", id);
}
