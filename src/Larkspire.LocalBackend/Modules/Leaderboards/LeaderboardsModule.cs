using System.Globalization;
using System.Text.RegularExpressions;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Leaderboards;

/// <summary>
/// The leaderboards over the managers' clubs, scored with the "LeaderBoard" mapping, and the computer-run
/// opponent offered for a friendly. Short codes are checked against a fixed grammar before anything is read.
/// </summary>
public sealed partial class LeaderboardsModule : IBackendModule
{
    public const string ShortCode = "LeaderBoard";
    public const int MaxEntries = 100;
    public const int BestEleven = 11;
    public const string NotSocial = "NOTSOCIAL";

    private readonly WorldModule world;

    public LeaderboardsModule(WorldModule world) => this.world = world;

    public string Name => "Leaderboards";

    public void Register(ModuleRegistry registry)
    {
        registry.Property(ShortCode);
        registry.Request(RequestTypes.LeaderboardData, LeaderboardData);
        registry.Request(RequestTypes.SocialLeaderboardData, SocialLeaderboardData);
        registry.Event("getRandomNpcOpponent", GetRandomNpcOpponent);
    }

    [GeneratedRegex("^(global|country\\.country\\.[A-Z]{2}|realm\\.realmId\\.[0-9a-f]{24}|league\\.leagueId\\.[0-9a-f]{24})$")]
    private static partial Regex ShortCodeForm();

    private void LeaderboardData(RequestContext context)
    {
        _ = context.PlayerId;
        var (shortCode, entries) = Page(context);
        var clubs = Managed(context);
        var parts = shortCode.Split('.');
        clubs = parts[0] switch
        {
            "country" => world.Ensure(context).CountryCode == parts[2] ? clubs : [],
            "realm" => world.Ensure(context).RealmId == parts[2]
                ? clubs.Where(club => club.RealmId == parts[2]).ToList()
                : throw new RequestRefusal(BackendErrors.UnknownEntity(WireKeys.LeaderboardShortCode)),
            "league" => context.Transaction.Get(LeagueCollections.Leagues, parts[2]) is not null
                ? clubs.Where(club => club.LeagueId == parts[2]).ToList()
                : throw new RequestRefusal(BackendErrors.UnknownEntity(WireKeys.LeaderboardShortCode)),
            _ => clubs,
        };
        Reply(context, shortCode, clubs, entries);
    }

    // The friends the linked profile's signed token named at its last connect, the own club among them.
    private static void SocialLeaderboardData(RequestContext context)
    {
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        var (shortCode, entries) = Page(context);
        if (shortCode != "global")
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.LeaderboardShortCode));
        if (account.SocialId.Length == 0)
            throw new RequestRefusal(new RequestData().AddString("currentUser", NotSocial));
        var ids = AccountBook.GameFriends(context, account).Select(friend => friend.Id).Append(account.Id).ToHashSet(StringComparer.Ordinal);
        var clubs = ids.Select(id => context.Transaction.FindBy(ClubModule.Clubs, "playerId", id).Select(d => d.Record).FirstOrDefault())
            .OfType<ClubRecord>()
            .ToList();
        Reply(context, shortCode, clubs, entries);
    }

    private void GetRandomNpcOpponent(RequestContext context)
    {
        var own = context.Transaction.FindBy(ClubModule.Clubs, "playerId", context.PlayerId).Select(d => d.Record).FirstOrDefault()
            ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        var step = context.Attributes.Number("leagueStep");
        var ladder = LeagueLadder.Read(context.Configuration.FindProperty(LeagueLadder.Property) ?? new RequestData());
        if (ladder.Steps.All(s => s.Step != step))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("leagueStep"));
        // The leagues of the step that this season's store can find: those with computer-run seats to spare, and the own one.
        var leagues = context.Transaction.FindBy(LeagueCollections.Leagues, "openSeat", LeagueCollections.OpenSeatKey(world.Ensure(context).SeasonId, (int)step))
            .Select(document => document.Record)
            .ToList();
        if (own.LeagueId is { } ownLeagueId && context.Transaction.Get(LeagueCollections.Leagues, ownLeagueId) is { } ownLeague && ownLeague.Step == step)
            leagues.Add(ownLeague);
        var candidates = leagues
            .SelectMany(league => league.NpcClubIds)
            .DistinctBy(id => id.Oid)
            .Select(id => context.Transaction.Get(ClubModule.Clubs, id.Oid))
            .OfType<ClubRecord>()
            .Where(club => club.IsNpc && club.Id != own.Id)
            .OrderBy(club => club.Id, StringComparer.Ordinal)
            .ToList();
        if (candidates.Count == 0)
            throw new RequestRefusal(BackendErrors.UnknownEntity("leagueStep"));
        // One club a day per manager and step, so asking again gives the same opponent.
        var day = context.NowMs / 86_400_000L;
        var pick = candidates[(int)(StableHash(context.PlayerId + ":" + step.ToString(CultureInfo.InvariantCulture) + ":" + day.ToString(CultureInfo.InvariantCulture)) % (uint)candidates.Count)];
        var row = Row(context, Scoring(context), pick);
        row.AddObject("clubId", new RequestData().AddString("$oid", pick.Id));
        context.ScriptData.AddObject("opponent", row);
    }

    private static (string ShortCode, int Entries) Page(RequestContext context)
    {
        var shortCode = context.Attributes.Text(WireKeys.LeaderboardShortCode, 64);
        if (!ShortCodeForm().IsMatch(shortCode))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.LeaderboardShortCode));
        var entries = context.Attributes.OptionalNumber(WireKeys.EntryCount) ?? MaxEntries;
        if (entries is < 1 or > MaxEntries)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.EntryCount));
        return (shortCode, (int)entries);
    }

    private static List<ClubRecord> Managed(RequestContext context) =>
        context.Transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1").Select(document => document.Record).ToList();

    private static void Reply(RequestContext context, string shortCode, IReadOnlyList<ClubRecord> clubs, int entries)
    {
        var scoring = Scoring(context);
        var rows = clubs.Select(club => (club, row: Row(context, scoring, club)))
            .OrderByDescending(pair => pair.row.GetLong("total"))
            .ThenBy(pair => pair.club.Id, StringComparer.Ordinal)
            .Take(entries)
            .Select((pair, index) => (BackendData?)pair.row.AddNumber("rank", index + 1L))
            .ToList();
        context.Reply.AddString(WireKeys.LeaderboardShortCode, shortCode).AddObjectList("data", rows);
    }

    private static LeaderboardScoring Scoring(RequestContext context) =>
        LeaderboardScoring.Read(context.Configuration.FindProperty(ShortCode)?.GetData("mapping"));

    private static RequestData Row(RequestContext context, LeaderboardScoring scoring, ClubRecord club)
    {
        var players = context.Transaction.FindBy(FieldPlayerCollections.FieldPlayers, "clubId", club.Id).Select(d => d.Record).ToList();
        var balancing = context.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode);
        var squadValue = (long)players.Sum(player => MarketValues.Of(balancing, player) ?? 0);
        var buildings = club.PlayerId.Length > 0 ? context.Transaction.FindByOwner(BuildingsModule.Instances, club.PlayerId).Count : 0;
        var sport = scoring.StepPoints(club.LeagueStep);
        var squadPoints = scoring.SquadPoints(squadValue);
        var buildingPoints = scoring.BuildingPoints(buildings);
        var bestEleven = (long)Math.Round(players.Select(player => player.Strength).OrderByDescending(s => s).Take(BestEleven).Sum());
        var account = club.PlayerId.Length > 0 ? AccountBook.Find(context, club.PlayerId) : null;
        return new RequestData()
            .AddString("city", club.CityName ?? "")
            .AddString("country", "")
            .AddString("userId", club.PlayerId)
            .AddString("userName", account?.DisplayName ?? "")
            .AddString("when", "")
            .AddString("clubName", club.Name)
            .AddString("newLogoData", string.Join(';', club.LogoName ?? "", club.PrimaryColor ?? "", club.SecondaryColor ?? ""))
            .AddNumber("isChampion", club.IsChampion ? 1 : 0)
            .AddNumber("averageLeagueRankPoints", club.AverageLeagueRankPoints)
            .AddNumber("sport", (long)sport)
            .AddNumber("squadValue", (long)squadPoints)
            .AddNumber("buildings", (long)buildingPoints)
            .AddNumber("total", (long)sport + squadPoints + buildingPoints)
            .AddNumber("bestElevenFieldPlayers", bestEleven)
            .AddString("leagueRankPointsHistory", "")
            .AddNumber("clubUnderPressureUntil", club.ClubUnderPressureUntil);
    }

    // FNV-1a: stable across runs and processes.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
