/*
 * Answers two leaderboard requests and one event that offers a computer-run opponent. Both board
 * handlers get a checked short code and entry count from Page, rank clubs with their scores, and
 * hand them to Reply, which numbers the rows. The general board reads stored scores through
 * LeaderboardScores.Top, while the social board and the opponent compute theirs on the spot. Row
 * gives a club the same fields in all three answers.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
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
        registry.Collection(LeaderboardScores.Scores);
        registry.Collection(LeaderboardScores.Marks);
        registry.Request(RequestTypes.LeaderboardData, LeaderboardData);
        registry.Request(RequestTypes.SocialLeaderboardData, SocialLeaderboardData);
        registry.Event("getRandomNpcOpponent", GetRandomNpcOpponent);
    }

    /// <summary>
    /// LeaderboardData relies on this form: every code but "global" has exactly three parts between
    /// dots, so parts[2] exists.
    /// </summary>
    [GeneratedRegex("^(global|country\\.country\\.[A-Z]{2}|realm\\.realmId\\.[0-9a-f]{24}|league\\.leagueId\\.[0-9a-f]{24})$")]
    private static partial Regex ShortCodeForm();

    // Read by stored score: a page costs the same however many clubs the world holds.
    private void LeaderboardData(RequestContext context)
    {
        _ = context.PlayerId;
        var (shortCode, entries) = Page(context);
        // "country.country.DE" splits so that parts[0] picks the board and parts[2] is the value
        // to look up.
        var parts = shortCode.Split('.');
        // Only the caller's own realm is served, and a league must exist in the store. A country
        // is not looked up, so one without managers gives an empty board, not a refusal.
        var scores = parts[0] switch
        {
            "country" => Top(context, LeaderboardScores.Country, parts[2], entries),
            "realm" => world.Ensure(context).RealmId == parts[2]
                ? Top(context, LeaderboardScores.Realm, parts[2], entries)
                : throw new RequestRefusal(BackendErrors.UnknownEntity(WireKeys.LeaderboardShortCode)),
            "league" => context.Transaction.Get(LeagueCollections.Leagues, parts[2]) is not null
                ? Top(context, LeaderboardScores.League, parts[2], entries)
                : throw new RequestRefusal(BackendErrors.UnknownEntity(WireKeys.LeaderboardShortCode)),
            _ => Top(context, LeaderboardScores.Board, "1", entries),
        };
        // Clubs no longer stored are dropped after the top scores were taken, so the page can be
        // shorter than asked. Ranks are given later, in Reply, and so have no gaps.
        var ranked = scores
            .Select(score => (club: context.Transaction.Get(ClubModule.Clubs, score.ClubId), score))
            .Where(pair => pair.club is not null)
            .Select(pair => (pair.club!, pair.score));
        Reply(context, shortCode, ranked, entries);
    }

    private static IReadOnlyList<LeaderboardScoreRecord> Top(RequestContext context, string column, string value, int entries) =>
        LeaderboardScores.Top(context.Transaction, context.Configuration, column, value, entries);

    // The friends the linked profile's signed token named at its last connect, the own club among them.
    private static void SocialLeaderboardData(RequestContext context)
    {
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        var (shortCode, entries) = Page(context);
        // Page accepts every board's code, but friends are ranked on the global board only.
        if (shortCode != "global")
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.LeaderboardShortCode));
        if (account.SocialId.Length == 0)
            throw new RequestRefusal(new RequestData().AddString("currentUser", NotSocial));
        // The set keeps each id once, so the own club appears a single time even if the friends
        // include it.
        var ids = AccountBook.GameFriends(context, account).Select(friend => friend.Id).Append(account.Id).ToHashSet(StringComparer.Ordinal);
        // Friends without a club fall out at OfType. Each remaining club is scored before sorting,
        // whatever the entry count, because the order needs all totals; equal totals go by club
        // id.
        var ranked = ids.Select(id => context.Transaction.FindBy(ClubModule.Clubs, "playerId", id).Select(d => d.Record).FirstOrDefault())
            .OfType<ClubRecord>()
            .Select(club => (club, score: LeaderboardScores.Compute(context.Transaction, context.Configuration, club)))
            .OrderByDescending(pair => pair.score.Total)
            .ThenBy(pair => pair.club.Id, StringComparer.Ordinal);
        Reply(context, shortCode, ranked, entries);
    }

    private void GetRandomNpcOpponent(RequestContext context)
    {
        var own = context.Transaction.FindBy(ClubModule.Clubs, "playerId", context.PlayerId).Select(d => d.Record).FirstOrDefault()
            ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        var step = context.Attributes.Number("leagueStep");
        var ladder = LeagueLadder.Read(context.Configuration.FindProperty(LeagueLadder.Property) ?? new RequestData());
        // Refuses a step the ladder lacks before it is used in the seat key. All is true for an
        // empty ladder, so that refuses every step.
        if (ladder.Steps.All(s => s.Step != step))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("leagueStep"));
        // The leagues of the step that this season's store can find: those with computer-run seats to spare, and the own one.
        var leagues = context.Transaction.FindBy(LeagueCollections.Leagues, "openSeat", LeagueCollections.OpenSeatKey(world.Ensure(context).SeasonId, (int)step))
            .Select(document => document.Record)
            .ToList();
        // The seat lookup misses the own league once it has no open seat, so it is added here. If
        // it was found already, DistinctBy below removes the doubled clubs.
        if (own.LeagueId is { } ownLeagueId && context.Transaction.Get(LeagueCollections.Leagues, ownLeagueId) is { } ownLeague && ownLeague.Step == step)
            leagues.Add(ownLeague);
        // The order by id matters: the pick below is an index, so the same clubs must stand in the
        // same places at each call.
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
        // A hash of 10 over 4 candidates picks index 2. The modulo is unsigned, so the index is
        // never negative; the pick can change within a day if the candidates change.
        var pick = candidates[(int)(StableHash(context.PlayerId + ":" + step.ToString(CultureInfo.InvariantCulture) + ":" + day.ToString(CultureInfo.InvariantCulture)) % (uint)candidates.Count)];
        // Computed here because LeaderboardScores.Refresh stores no score for a club without a
        // manager.
        var row = Row(context, pick, LeaderboardScores.Compute(context.Transaction, context.Configuration, pick));
        row.AddObject("clubId", new RequestData().AddString("$oid", pick.Id));
        context.ScriptData.AddObject("opponent", row);
    }

    private static (string ShortCode, int Entries) Page(RequestContext context)
    {
        var shortCode = context.Attributes.Text(WireKeys.LeaderboardShortCode, 64);
        if (!ShortCodeForm().IsMatch(shortCode))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.LeaderboardShortCode));
        var entries = context.Attributes.OptionalNumber(WireKeys.EntryCount) ?? MaxEntries;
        // Both ends are allowed, 1 and 100, and a request without a count gets 100. Checking
        // before the cast keeps the value within int.
        if (entries is < 1 or > MaxEntries)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.EntryCount));
        return (shortCode, (int)entries);
    }

    /// <summary>
    /// Take comes before Row, so players and accounts are read just for the rows sent. Ranks start
    /// at 1 and follow the order given, so clubs with equal totals still get different ranks.
    /// </summary>
    private static void Reply(RequestContext context, string shortCode, IEnumerable<(ClubRecord Club, LeaderboardScoreRecord Score)> ranked, int entries)
    {
        var rows = ranked
            .Take(entries)
            .Select((pair, index) => (BackendData?)Row(context, pair.Club, pair.Score).AddNumber("rank", index + 1L))
            .ToList();
        context.Reply.AddString(WireKeys.LeaderboardShortCode, shortCode).AddObjectList("data", rows);
    }

    private static RequestData Row(RequestContext context, ClubRecord club, LeaderboardScoreRecord score)
    {
        var players = context.Transaction.FindBy(FieldPlayerCollections.FieldPlayers, "clubId", club.Id).Select(d => d.Record).ToList();
        // Sums the eleven highest strengths, or all of them in a smaller squad. Math.Round takes a
        // half to the even number, so 700.5 becomes 700.
        var bestEleven = (long)Math.Round(players.Select(player => player.Strength).OrderByDescending(s => s).Take(BestEleven).Sum());
        var account = club.PlayerId.Length > 0 ? AccountBook.Find(context, club.PlayerId) : null;
        // The "squadValue" and "buildings" fields carry the points scored for them, not the market
        // value or the number of buildings. A club without an account gets an empty user name.
        return new RequestData()
            .AddString("city", club.CityName ?? "")
            .AddString("country", score.Country ?? "")
            .AddString("userId", club.PlayerId)
            .AddString("userName", account?.DisplayName ?? "")
            .AddString("when", "")
            .AddString("clubName", club.Name)
            .AddString("newLogoData", string.Join(';', club.LogoName ?? "", club.PrimaryColor ?? "", club.SecondaryColor ?? ""))
            .AddNumber("isChampion", club.IsChampion ? 1 : 0)
            .AddNumber("averageLeagueRankPoints", club.AverageLeagueRankPoints)
            .AddNumber("sport", score.Sport)
            .AddNumber("squadValue", score.SquadPoints)
            .AddNumber("buildings", score.BuildingPoints)
            .AddNumber("total", score.Total)
            .AddNumber("bestElevenFieldPlayers", bestEleven)
            .AddString("leagueRankPointsHistory", "")
            .AddNumber("clubUnderPressureUntil", club.ClubUnderPressureUntil);
    }

    // FNV-1a: stable across runs and processes.
    private static uint StableHash(string text)
    {
        // Works on UTF-16 units, not bytes, and needs the uint multiplication to wrap on overflow.
        // Changing the constants or the text hashed changes which opponents managers are offered.
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
