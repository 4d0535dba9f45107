using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Modules.Clubs;

/// <summary>The one writer of the club record in the client's exact keys; every key is written, so a read replaces the whole club.</summary>
public static class ClubWire
{
    public const string ClubUpdated = "clubUpdated";

    public static RequestData Record(ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(club);
        var data = new RequestData()
            .AddObject("_id", Oid(club.Id))
            .AddNumber("updateTimeStamp", club.UpdatedMs);
        if (club.PlayerId.Length > 0)
            data.AddString("playerId", club.PlayerId);
        data.AddNumber("maxFieldPlayerCount", club.MaxFieldPlayerCount)
            .AddNumber("minFieldPlayerCount", club.MinFieldPlayerCount)
            .AddString("name", club.Name)
            .AddString("cityName", club.CityName ?? "")
            .AddBoolean("isChampion", club.IsChampion)
            .AddNumber("strength", club.Strength);
        if (club.PrimaryColor is { } primary)
            data.AddString("primaryColor", primary);
        if (club.SecondaryColor is { } secondary)
            data.AddString("secondaryColor", secondary);
        data.AddBoolean("isNpc", club.IsNpc)
            .AddNumber("clubValueBonus", club.ClubValueBonus)
            .AddNumber("leagueStep", club.LeagueStep)
            .AddNumber("averageLeagueRankPoints", club.AverageLeagueRankPoints);
        // A computer club without a logo of its own gets one drawn from its id on the client.
        if (club.LogoName is { } logo)
            data.AddString("newLogoName", logo);
        if (club.JerseyName is { } jersey)
            data.AddString("jerseyName", jersey);
        data.AddNumber("lastSeasonLeagueStep", club.LastSeasonLeagueStep)
            .AddNumber("lastSeasonLeagueRank", club.LastSeasonLeagueRank)
            .AddNumber("triesToLoanFp", club.TriesToLoanFp)
            .AddNumber("clubUnderPressureUntil", club.ClubUnderPressureUntil);
        if (club.RealmId is { } realm)
            data.AddObject("realmId", Oid(realm));
        if (club.CountryId is { } country)
            data.AddObject("countryId", Oid(country));
        data.AddStringList("nameHistory", club.NameHistory)
            .AddObject("rankingValues", new RequestData().AddNumber("squadValue", 0L).AddNumber("sport", 0L).AddNumber("buildings", 0L))
            .AddObject("trophies", new RequestData()
                .AddObject("league", new RequestData().AddNumber("highestRankEver", club.TrophyLeagueHighestRankEver).AddNumber("championCount", club.TrophyLeagueChampionCount)).AddObject("EuroCup", Trophy(club.TrophyEuroCupHighestRankEver, club.TrophyEuroCupChampionCount))
                .AddObject("ChampionsCup", Trophy(club.TrophyChampionsCupHighestRankEver, club.TrophyChampionsCupChampionCount)));
        return data;
    }

    /// <summary>Pushes the final record to the owner; one push per club per request.</summary>
    public static void QueueUpdate(RequestContext context, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(context);
        QueueUpdate(context.Outbox, club);
    }

    /// <summary>Pushes the record to the owner of a manager's club, from a job as from a request.</summary>
    public static void QueueUpdate(PushOutbox outbox, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(outbox);
        ArgumentNullException.ThrowIfNull(club);
        if (club.PlayerId.Length > 0)
            outbox.QueueScript(club.PlayerId, ClubUpdated, Record(club), club.Id);
    }

    private static RequestData Trophy(int highestRankEver, int championCount) =>
        new RequestData().AddNumber("highestRankEver", highestRankEver).AddNumber("championCount", championCount);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
