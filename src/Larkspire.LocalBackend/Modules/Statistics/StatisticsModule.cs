/*
 * Answers three statistics requests, which Register binds to their handlers along with the
 * collections they use. Both league requests pass through RealmLeague, which loads the league and
 * refuses it if one of its clubs belongs to another realm. The club request recomputes every
 * member's squad value, stores it through ClubValueRanks and only then reads the realm ranks, so
 * it writes as well as reads. The player request reads the sums LeagueMatchStatistics keeps and
 * fills in empty rows. Arguments are checked by CheckedIds and CheckedSort, which throw a
 * RequestRefusal.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>
/// The statistics screens' data: one row per club of a league of the caller's realm, players' names by id, and the
/// players' league sums. What a request may name (sort field, fields, ids, limit) is checked against fixed lists.
/// </summary>
public sealed class StatisticsModule : IBackendModule
{
    /// <summary>
    /// A list of 200 ids passes and one of 201 is refused whole, not cut short.
    /// </summary>
    public const int MaxIdsPerRequest = 200;
    /// <summary>
    /// Unlike the id cap, this one clamps: a request for 500 rows gets at most 200.
    /// </summary>
    public const int MaxLimit = 200;
    /// <summary>
    /// How many of a club's strongest players enter averageT22; a smaller squad is averaged over
    /// the players it has.
    /// </summary>
    public const int T22Size = 22;

    public static readonly IReadOnlyList<string> NameFields = ["firstName", "lastName", "bestPosition"];

    /// <summary>"realm" holds the realm id, so a realm's clubs are ranked by value without reading other realms'.</summary>
    public static readonly DocumentCollection<ClubValueRecord> ClubValues = new("clubValues",
        SideColumn<ClubValueRecord>.Text("realm", value => value.RealmId));

    /// <summary>
    /// Indexed by a player's BestPosition, so the order is part of the data: 1 gives "striker", 12
    /// "goalkeeper". A number outside the array is sent as "none". Inserting or reordering entries
    /// would rename stored positions.
    /// </summary>
    private static readonly string[] Positions =
    [
        "none", "striker", "leftWing", "rightWing", "centerAttackingMidfielder", "centerMidfielder", "centerDefensiveMidfielder",
        "leftMidfielder", "rightMidfielder", "leftBack", "rightBack", "centerBack", "goalkeeper", "bench",
    ];

    private readonly ClubModule clubs;

    public StatisticsModule(ClubModule clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        this.clubs = clubs;
    }

    public string Name => "Statistics";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(ClubValues);
        registry.Collection(ClubValueRanks.Nodes);
        registry.Collection(LeagueMatchStatistics.Sums);
        registry.Collection(LeagueMatchStatistics.Counted);
        registry.Event("getClubStatisticsByLeagueId", GetClubStatisticsByLeagueId);
        registry.Event("loadFieldPlayerFieldsByIds", LoadFieldPlayerFieldsByIds);
        registry.Event("getFieldPlayerStatisticsByLeagueId", GetFieldPlayerStatisticsByLeagueId);
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    // A league of another realm is none of the caller's business.
    private (LeagueRecord League, List<ClubRecord> Clubs) RealmLeague(RequestContext context)
    {
        var own = clubs.Own(context);
        var league = context.Transaction.Get(LeagueCollections.Leagues, context.Attributes.Id("leagueId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("leagueId"));
        // Club ids without a stored club are dropped here, so the members can be fewer than the
        // league's seats.
        var members = league.ClubIds
            .Select(id => context.Transaction.Get(ClubModule.Clubs, id.Oid))
            .OfType<ClubRecord>()
            .ToList();
        // A single club of another realm refuses the whole league. With no stored clubs the check
        // passes and the callers get an empty member list.
        if (members.Any(club => !string.Equals(club.RealmId, own.RealmId, StringComparison.Ordinal)))
            throw new RequestRefusal(BackendErrors.ForeignEntity("leagueId"));
        return (league, members);
    }

    /// <summary>
    /// Works in two passes: the first computes and stores every member's value, the second builds
    /// the rows. Ranking inside the first pass would compare a club with values of later members
    /// that are about to be replaced.
    /// </summary>
    private void GetClubStatisticsByLeagueId(RequestContext context)
    {
        var (league, members) = RealmLeague(context);
        var balancing = context.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode);
        var season = context.Transaction.Get(LeagueCollections.Seasons, league.SeasonId.Oid);
        // A missing season gives 0, and so does one whose end lies before its start.
        var seasonDuration = season is null ? 0 : Math.Max(0, season.EndTime - season.StartTime);
        var ranks = LeagueRanks(context.Transaction, league);
        // Open locks the realm's value tree until the transaction ends. RealmLeague has ensured
        // that the members share one realm, so the first club's realm stands for them all; without
        // members there is no tree to open.
        var realmRanks = members.FirstOrDefault()?.RealmId is { } realmId ? ClubValueRanks.Open(context.Transaction, realmId) : null;
        var rows = new List<(ClubRecord Club, int Squad, double T22, long Value, long Transfers)>();
        foreach (var club in members)
        {
            var players = FieldPlayerCollections.OfClub(context.Transaction, club.Id);
            var strongest = players.Select(player => player.Strength).OrderByDescending(strength => strength).Take(T22Size).ToList();
            // Players without a market value add 0. Rounding happens once, on the sum, so
            // fractions of single players are not lost.
            var value = (long)Math.Round(players.Sum(player => MarketValues.Of(balancing, player) ?? 0d));
            rows.Add((club, players.Count, strongest.Count == 0 ? 0d : strongest.Average(), value, TransferBalance(context.Transaction, club)));
            realmRanks?.Store(club.Id, value, context.NowMs);
        }

        // Store has already put the club values but changed the digit counts only in memory;
        // without this call the saved counts would no longer match the saved values.
        realmRanks?.Save();
        // The global rank is one more than the number of clubs valued strictly higher, so equal
        // clubs share a rank: values 90, 70 and 70 give 1, 2 and 2. League ranks come from
        // LeagueRanks and are distinct.
        var statistics = rows.Select(row => (BackendData?)new RequestData()
            .AddObject("clubId", Oid(row.Club.Id))
            .AddObject("leagueId", Oid(league.Id.Oid))
            .AddNumber("squadsize", row.Squad)
            .AddNumber("averageT22", row.T22)
            .AddNumber("clubvalue", row.Value)
            .AddNumber("transferBalance", row.Transfers)
            .AddNumber("globalRank", 1 + (realmRanks?.CountAbove(row.Value) ?? 0))
            .AddNumber("leagueRank", ranks.GetValueOrDefault(row.Club.Id, members.Count))
            .AddNumber("seasonDuration", seasonDuration));
        context.ScriptData.AddObjectList("statistics", statistics);
    }

    // What the manager's club earned and paid for transfers; computer clubs book nothing.
    private static long TransferBalance(StoreTransaction transaction, ClubRecord club)
    {
        if (club.IsNpc || club.PlayerId.Length == 0)
            return 0;
        // Bookings are found by the manager's player id, not the club id. Amounts are added with
        // the sign they were booked with; other categories are ignored.
        return transaction.FindByOwner(AccountLedger.Bookings, club.PlayerId)
            .Select(document => document.Record)
            .Where(booking => booking.Category is "transferRevenues" or "transferCosts")
            .Sum(booking => booking.Amount);
    }

    // The table from the stored finished league matches: points, goal difference, goals; the seat order settles the rest.
    private static Dictionary<string, int> LeagueRanks(StoreTransaction transaction, LeagueRecord league)
    {
        // The seat is the club's index in the league's id list. It serves as the final tie-break
        // and makes every seat appear in the table, even one that has not played.
        var seats = league.ClubIds.Select((id, seat) => (id.Oid, seat)).ToDictionary(entry => entry.Oid, entry => entry.seat, StringComparer.Ordinal);
        var table = seats.Keys.ToDictionary(id => id, _ => (Points: 0, Diff: 0, Goals: 0), StringComparer.Ordinal);
        foreach (var match in transaction.FindBy(MatchesModule.Matches, "league", league.Id.Oid).Select(document => document.Record))
        {
            // Both clubs must hold a seat; a match with one outside club is skipped entirely,
            // which also keeps Add from looking up a missing key.
            if (!match.IsFinished || match.Type != MatchKind.League || !table.ContainsKey(match.ClubHome) || !table.ContainsKey(match.ClubGuest))
                continue;
            Add(table, match.ClubHome, match.GoalsHome, match.GoalsGuest);
            Add(table, match.ClubGuest, match.GoalsGuest, match.GoalsHome);
        }

        // Two clubs level on 6 points and a difference of +2 are split by goals, say 5 before 4.
        // Seats are unique, so ranks run from 1 without gaps or ties.
        return table
            .OrderByDescending(entry => entry.Value.Points)
            .ThenByDescending(entry => entry.Value.Diff)
            .ThenByDescending(entry => entry.Value.Goals)
            .ThenBy(entry => seats[entry.Key])
            .Select((entry, index) => (entry.Key, Rank: index + 1))
            .ToDictionary(entry => entry.Key, entry => entry.Rank, StringComparer.Ordinal);
    }

    /// <summary>
    /// Books one side of a match, so the caller runs it twice with the goals swapped. A 2:1 gives
    /// the winner 3 points, +1 and 2 goals, the loser 0 points, -1 and 1 goal; a draw gives each 1
    /// point. The row is a value tuple, hence the write back into the table.
    /// </summary>
    private static void Add(Dictionary<string, (int Points, int Diff, int Goals)> table, string club, int scored, int received)
    {
        var row = table[club];
        table[club] = (row.Points + (scored > received ? 3 : scored == received ? 1 : 0), row.Diff + scored - received, row.Goals + scored);
    }

    private static void LoadFieldPlayerFieldsByIds(RequestContext context)
    {
        _ = context.PlayerId;
        var ids = CheckedIds(context.Attributes.Object("listWrapper"), "fieldPlayerIds");
        var fields = context.Attributes.Object("fields");
        // Equal counts plus every expected name present leave no room for an extra field, so only
        // the exact set, each with the value 1, passes.
        if (fields.Count != NameFields.Count || !NameFields.All(field => fields.ContainsKey(field) && fields.GetDouble(field) == 1d))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("fields"));
        // Ids without a stored player are left out, so the answer can be shorter than the request
        // and must be matched by "_id", not by position.
        var names = ids
            .Select(id => context.Transaction.Get(FieldPlayerCollections.FieldPlayers, id))
            .OfType<FieldPlayerRecord>()
            .Select(player => (BackendData?)new RequestData()
                .AddObject("_id", Oid(player.Id.Oid))
                .AddString("firstName", player.FirstName)
                .AddString("lastName", player.LastName)
                .AddString("bestPosition", player.BestPosition >= 0 && player.BestPosition < Positions.Length ? Positions[player.BestPosition] : "none"));
        context.ScriptData.AddObjectList("fieldPlayerFields", names);
    }

    private void GetFieldPlayerStatisticsByLeagueId(RequestContext context)
    {
        var (league, members) = RealmLeague(context);
        var asked = CheckedIds(context.Attributes.Object("listWrapper"), "clubIds").ToHashSet(StringComparer.Ordinal);
        var (value, descending) = CheckedSort(context.Attributes.Object("sort"));
        var limit = (int)Math.Clamp(context.Attributes.Number("limit"), 1, MaxLimit);
        // Asked clubs that are not members of this league drop out silently instead of refusing
        // the request.
        var clubIds = members.Select(club => club.Id).Where(asked.Contains).ToHashSet(StringComparer.Ordinal);

        // Sums are stored under player id plus league id, so a player has one row per league and
        // the dictionary keys cannot collide. The club filter uses the club he last played for in
        // this league.
        var rows = context.Transaction.FindBy(LeagueMatchStatistics.Sums, "league", league.Id.Oid)
            .Select(document => document.Record)
            .Where(sums => clubIds.Contains(sums.ClubId))
            .ToDictionary(sums => sums.FieldPlayerId, StringComparer.Ordinal);
        foreach (var clubId in clubIds)
        {
            foreach (var player in FieldPlayerCollections.OfClub(context.Transaction, clubId))
            {
                // Squad players without a counted match appear with zero sums; TryAdd leaves a row
                // that came from the store untouched.
                rows.TryAdd(player.Id.Oid, new PlayerLeagueSums { FieldPlayerId = player.Id.Oid, LeagueId = league.Id.Oid, ClubId = clubId });
            }
        }

        // Ties are then ordered by player id, so that the same rows survive the limit each time
        // the data is the same.
        var ordered = descending ? rows.Values.OrderByDescending(value) : rows.Values.OrderBy(value);
        var statistics = ordered
            .ThenBy(sums => sums.FieldPlayerId, StringComparer.Ordinal)
            .Take(limit)
            .Select(sums => (BackendData?)Row(sums));
        context.ScriptData.AddObjectList("statistics", statistics);
    }

    private static RequestData Row(PlayerLeagueSums sums)
    {
        var row = new RequestData()
            .AddObject("clubId", Oid(sums.ClubId))
            .AddObject("leagueId", Oid(sums.LeagueId))
            .AddObject("fieldPlayerId", Oid(sums.FieldPlayerId));
        // Each entry gives the key, the reader and whether the sum is a whole number. Readers
        // return double, so whole sums are cast to long before they are written.
        foreach (var (name, read, whole) in SumFields.All)
        {
            if (whole)
                row.AddNumber(name, (long)read(sums));
            else
                row.AddNumber(name, read(sums));
        }

        return row;
    }

    // Every id is checked before any is read: a list of at most 200 object ids, nothing else.
    private static List<string> CheckedIds(BackendData wrapper, string key)
    {
        // The raw list is measured before it is converted, so an oversized one is refused without
        // parsing its entries.
        if (wrapper[key] is not IReadOnlyList<object?> raw || raw.Count > MaxIdsPerRequest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var ids = (wrapper.GetDataList(key) ?? []).Select(entry => entry.GetString("$oid")).ToList();
        // The count comparison refuses a list from which the conversion lost entries, instead of
        // answering for the remainder.
        if (ids.Count != raw.Count || !ids.All(ObjectIdGenerator.IsObjectId))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        return ids!;
    }

    // One entry: a sum's name with 1 (ascending) or -1 (descending).
    private static (Func<PlayerLeagueSums, double> Value, bool Descending) CheckedSort(BackendData sort)
    {
        // Exactly one entry is required, which is also what keeps Single below from throwing.
        if (sort.Count != 1)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("sort"));
        var field = sort.Keys.Single();
        var order = sort.GetDouble(field);
        // The field name is only used to look up a reader in SumFields, so an unknown name is
        // refused, as is an order such as 0 or 2.
        if (SumFields.Find(field) is not { } value || order is not (1d or -1d))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("sort"));
        return (value, order == -1d);
    }
}
