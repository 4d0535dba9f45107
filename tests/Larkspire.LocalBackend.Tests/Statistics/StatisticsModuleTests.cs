/*
 * Tests the club and player statistics of a league by writing records straight into the store and
 * then asking for them with client events. Start gives each test its own backend with one founded
 * club and the league that club sits in, and the test disposes of that backend. Changes made in a
 * transaction have to be committed before the next event, or the backend would answer from the old
 * state. Expected figures are mostly recomputed from the stored squads, values and results instead
 * of being written as constants. The refusal tests send malformed requests and compare the exact
 * error reply.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Statistics;

/// <summary>Run on each store by <see cref="StatisticsModuleOnSqliteTests"/> and <see cref="StatisticsModuleOnPostgresTests"/>.</summary>
public abstract class StatisticsModuleTests(StoreKind kind)
{
    /// <summary>
    /// The field selection the backend accepts. The refused requests further down differ from it by
    /// a missing field, an extra field or a 0 in place of a 1.
    /// </summary>
    private const string Fields = "\"fields\":{\"firstName\":1,\"lastName\":1,\"bestPosition\":1}";

    /// <summary>
    /// The balancing property is shipped along because market values are read from it, both by the
    /// tests and for the club values they compare with.
    /// </summary>
    private WorldBackend Backend() => new(kind, matches: true, leagues: true, shipped: [FieldPlayerBalancingModule.ShortCode],
        extra: [new FieldPlayerBalancingModule(), new StatisticsModule(new ClubModule(new WorldModule(new WorldOptions())))]);

    private static string Oid(string id) => $"{{\"$oid\":\"{id}\"}}";

    /// <summary>
    /// Puts the ids in as they are, without escaping, which lets a refusal test pass malformed text
    /// through the same helper.
    /// </summary>
    private static string Ids(string key, IEnumerable<string> ids) =>
        $"\"listWrapper\":{{\"{key}\":[" + string.Join(",", ids.Select(Oid)) + "]}";


    /// <summary>
    /// Founds a club, finds it again through the account's id and follows its LeagueId to the
    /// league. The transaction only reads and ends here, so the caller gets plain records and owns
    /// just the backend.
    /// </summary>
    private (WorldBackend Backend, TestClient Client, LeagueRecord League, string OwnClub) Start()
    {
        var backend = Backend();
        var client = backend.Device("device-1");
        Assert.Null(backend.Event(client, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        var account = backend.AccountId(client);
        using var transaction = backend.Host.Store.Begin();
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", account).Single().Record;
        return (backend, client, transaction.Get(LeagueCollections.Leagues, club.LeagueId!)!, club.Id);
    }

    /// <summary>
    /// Stops the test on an error reply, so the rows read from the script data belong to a request
    /// that succeeded.
    /// </summary>
    private static BackendData Script(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!;
    }

    [SkippableFact]
    public void EachClubOfTheLeagueGetsOneRowFromItsStoredSquadAndTheSeatOrderRanksWhileNoResultExists()
    {
        var (backend, client, league, own) = Start();
        using var _ = backend;

        var rows = Script(backend.Event(client, "getClubStatisticsByLeagueId", "\"leagueId\":" + Oid(league.Id.Oid))).GetDataList("statistics")!;

        // Rows follow the league's seat order, and without results the ranks simply count those
        // seats from 1.
        Assert.Equal(league.ClubIds.Select(id => id.Oid), rows.Select(row => row.GetData("clubId")!.GetString("$oid")));
        Assert.Equal(Enumerable.Range(1, league.ClubIds.Count), rows.Select(row => (int)row.GetLong("leagueRank")!));
        using var transaction = backend.Host.Store.Begin();
        var balancing = backend.Host.Content.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode);
        var season = transaction.Get(LeagueCollections.Seasons, league.SeasonId.Oid)!;
        foreach (var row in rows)
        {
            var players = FieldPlayerCollections.OfClub(transaction, row.GetData("clubId")!.GetString("$oid")!);
            // Averages the 22 strongest players, or the whole squad if it is smaller. A club
            // without players would make Average throw.
            var t22 = players.Select(player => player.Strength).OrderDescending().Take(22).Average();
            Assert.Equal(players.Count, row.GetLong("squadsize"));
            Assert.Equal(t22, row.GetDouble("averageT22")!.Value, 6);
            // The values are summed first and rounded once. Rounding each player would drift:
            // three players at 0.4 give 1 this way but 0 the other way.
            Assert.Equal((long)Math.Round(players.Sum(player => MarketValues.Of(balancing, player)!.Value)), row.GetLong("clubvalue"));
            Assert.Equal(0, row.GetLong("transferBalance"));
            Assert.Equal(season.EndTime - season.StartTime, row.GetLong("seasonDuration"));
            Assert.Equal(league.Id.Oid, row.GetData("leagueId")!.GetString("$oid"));
        }

        Assert.True(rows.All(row => row.GetLong("clubvalue") > 0));
        // With the rows put in falling order of value, the global ranks may only stay level or
        // rise, and the most valuable club must be first.
        var byValue = rows.OrderByDescending(row => row.GetLong("clubvalue")).Select(row => row.GetLong("globalRank")).ToList();
        Assert.Equal(byValue.Order(), byValue);
        Assert.Equal(1, byValue[0]);
        Assert.Contains(own, rows.Select(row => row.GetData("clubId")!.GetString("$oid")));
    }

    // Clubs valued before, above, level with and below the league's clubs, then a club whose squad shrinks.
    [SkippableFact]
    public void TheGlobalRankCountsTheRealmsClubsValuedAboveAndFollowsAChangedValue()
    {
        var (backend, client, league, own) = Start();
        using var _b = backend;
        var balancing = backend.Host.Content.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode);
        using (var transaction = backend.Host.Store.Begin())
        {
            var values = league.ClubIds
                .Select(id => (long)Math.Round(FieldPlayerCollections.OfClub(transaction, id.Oid).Sum(player => MarketValues.Of(balancing, player)!.Value)))
                .ToList();
            var realm = transaction.Get(ClubModule.Clubs, own)!.RealmId!;
            // Covers the edges of the comparison: just above the top club, level with the lowest
            // and the first club, one below the first, zero, a negative value and very large ones.
            // Level values matter because only a strictly higher value may push a rank down.
            long[] others = [values.Max() + 1, values.Min(), values[0], values[0] - 1, 0, -5, long.MaxValue, 1L << 40, values.Max() * 3];
            for (var i = 0; i < others.Length; i++)
            {
                var id = "eeeeeeeeeeeeeeeeeeeeee" + i.ToString("x2", System.Globalization.CultureInfo.InvariantCulture);
                transaction.Put(StatisticsModule.ClubValues, id, null, new ClubValueRecord { ClubId = id, RealmId = realm, Value = others[i] });
            }

            // The highest possible value, but in another realm. Counting it would move the ranks
            // below down by one.
            transaction.Put(StatisticsModule.ClubValues, "eeeeeeeeeeeeeeeeeeeeeeff", null,
                new ClubValueRecord { ClubId = "eeeeeeeeeeeeeeeeeeeeeeff", RealmId = "dddddddddddddddddddddddd", Value = long.MaxValue });
            transaction.Commit();
        }

        // Asked once before the squad changes, to have a value for the first club that the later
        // one can be compared with.
        var before = Script(backend.Event(client, "getClubStatisticsByLeagueId", "\"leagueId\":" + Oid(league.Id.Oid))).GetDataList("statistics")!;
        using (var transaction = backend.Host.Store.Begin())
        {
            // Losing its strongest player must lower the first club's value, which shows that a
            // value stored earlier is not simply served again.
            var shrinking = FieldPlayerCollections.OfClub(transaction, league.ClubIds[0].Oid).OrderByDescending(player => player.Strength).First();
            transaction.Delete(FieldPlayerCollections.FieldPlayers, shrinking.Id.Oid);
            transaction.Commit();
        }

        // The second round meets values that the first has already brought up to date, and must
        // give the same ranks without adding records.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var rows = Script(backend.Event(client, "getClubStatisticsByLeagueId", "\"leagueId\":" + Oid(league.Id.Oid))).GetDataList("statistics")!;
            using var transaction = backend.Host.Store.Begin();
            var realm = transaction.Get(ClubModule.Clubs, own)!.RealmId!;
            var stored = transaction.FindBy(StatisticsModule.ClubValues, "realm", realm).Select(document => document.Record.Value).ToList();
            // One record for each club of the league plus the nine written above. The club of the
            // other realm is not found under this realm.
            Assert.Equal(league.ClubIds.Count + 9, stored.Count);
            Assert.True(rows[0].GetLong("clubvalue") < before[0].GetLong("clubvalue"));
            // A rank is one more than the number of stored values strictly above, so level clubs
            // share it. Values 9, 7, 7 and 5 would rank 1, 2, 2 and 4.
            Assert.All(rows, row => Assert.Equal(1 + stored.Count(value => value > row.GetLong("clubvalue")), row.GetLong("globalRank")));
        }
    }

    [SkippableFact]
    public void StoredResultsRankTheLeagueAndALeagueOfAnotherRealmIsRefused()
    {
        var (backend, client, league, _) = Start();
        using var _b = backend;
        // The club in the last seat beats the club in the first seat, so a ranking that still went
        // by seats would put both at the wrong end.
        var last = league.ClubIds[^1].Oid;
        using (var transaction = backend.Host.Store.Begin())
        {
            transaction.Put(MatchesModule.Matches, "cccccccccccccccccccccc01", null, new MatchRecord
            {
                Id = "cccccccccccccccccccccc01", Type = MatchKind.League, LeagueId = league.Id.Oid, ClubHome = last,
                ClubGuest = league.ClubIds[0].Oid, GoalsHome = 1, GoalsGuest = 0, IsFinished = true,
            });
            transaction.Commit();
        }

        var rows = Script(backend.Event(client, "getClubStatisticsByLeagueId", "\"leagueId\":" + Oid(league.Id.Oid))).GetDataList("statistics")!;
        Assert.Equal(1, rows.Single(row => row.GetData("clubId")!.GetString("$oid") == last).GetLong("leagueRank"));
        // The beaten club drops below those that have not played, down to the last rank.
        Assert.Equal(league.ClubIds.Count, rows.Single(row => row.GetData("clubId")!.GetString("$oid") == league.ClubIds[0].Oid).GetLong("leagueRank"));

        using (var transaction = backend.Host.Store.Begin())
        {
            var club = transaction.Get(ClubModule.Clubs, last)!;
            club.RealmId = "dddddddddddddddddddddddd";
            // The third argument is the owning player's id, and a club with an empty PlayerId is
            // stored with null there. Only the realm is meant to change, so the key has to be kept
            // as it was.
            transaction.Put(ClubModule.Clubs, last, club.PlayerId.Length == 0 ? null : club.PlayerId, club);
            transaction.Commit();
        }

        // The same request was answered above. Moving one of the league's clubs to another realm
        // is enough to have it refused.
        Assert.Equal("""{"leagueId":"FORBIDDEN"}""", backend.Event(client, "getClubStatisticsByLeagueId", "\"leagueId\":" + Oid(league.Id.Oid)).ErrorsJson);
    }

    [SkippableFact]
    public void NamesComeInTheRequestsOrderWithoutUnknownIds()
    {
        var (backend, client, league, _) = Start();
        using var _b = backend;
        List<FieldPlayerRecord> players;
        using (var transaction = backend.Host.Store.Begin())
            players = FieldPlayerCollections.OfClub(transaction, league.ClubIds[1].Oid).Take(2).ToList();

        // Asks for the second player first and puts an unknown id between the two, so neither
        // stored order nor a gap for the unknown id would pass.
        var names = Script(backend.Event(client, "loadFieldPlayerFieldsByIds",
            Ids("fieldPlayerIds", [players[1].Id.Oid, "aaaaaaaaaaaaaaaaaaaaaaaa", players[0].Id.Oid]) + "," + Fields)).GetDataList("fieldPlayerFields")!;

        Assert.Equal([players[1].Id.Oid, players[0].Id.Oid], names.Select(name => name.GetData("_id")!.GetString("$oid")));
        // The order of the keys is checked as well, with _id first although the request did not
        // name it.
        Assert.Equal("_id,firstName,lastName,bestPosition", string.Join(",", names[0].Keys));
        Assert.Equal((players[1].FirstName, players[1].LastName), (names[0].GetString("firstName"), names[0].GetString("lastName")));
        Assert.NotEqual("none", names[0].GetString("bestPosition"));
    }

    /// <summary>
    /// Each entry pairs request attributes with the exact error expected. A wrong selection gives
    /// INVALID and a missing one REQUIRED, both under fields, while bad ids are reported under
    /// listWrapper. The ids of the last entry are distinct and well formed, so only their number,
    /// 201, can be the reason for the refusal.
    /// </summary>
    public static TheoryData<string, string> RefusedNameRequests => new()
    {
        { Ids("fieldPlayerIds", ["aaaaaaaaaaaaaaaaaaaaaaaa"]) + ",\"fields\":{\"firstName\":1,\"lastName\":1}", """{"fields":"INVALID"}""" },
        { Ids("fieldPlayerIds", ["aaaaaaaaaaaaaaaaaaaaaaaa"]) + ",\"fields\":{\"firstName\":1,\"lastName\":1,\"bestPosition\":1,\"salary\":1}", """{"fields":"INVALID"}""" },
        { Ids("fieldPlayerIds", ["aaaaaaaaaaaaaaaaaaaaaaaa"]) + ",\"fields\":{\"firstName\":1,\"lastName\":1,\"bestPosition\":0}", """{"fields":"INVALID"}""" },
        { Ids("fieldPlayerIds", ["aaaaaaaaaaaaaaaaaaaaaaaa"]), """{"fields":"REQUIRED"}""" },
        { Ids("fieldPlayerIds", ["x'; DROP TABLE documents;--"]) + "," + Fields, """{"listWrapper":"INVALID"}""" },
        { "\"listWrapper\":{\"fieldPlayerIds\":[\"aaaaaaaaaaaaaaaaaaaaaaaa\"]}," + Fields, """{"listWrapper":"INVALID"}""" },
        { Ids("fieldPlayerIds", Enumerable.Range(0, 201).Select(index => index.ToString("x24", System.Globalization.CultureInfo.InvariantCulture))) + "," + Fields, """{"listWrapper":"INVALID"}""" },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedNameRequests))]
    public void ANameRequestWithOtherFieldsOrMalformedIdsIsRefused(string attributes, string errors)
    {
        var (backend, client, _, _) = Start();
        using var _b = backend;

        Assert.Equal(errors, backend.Event(client, "loadFieldPlayerFieldsByIds", attributes).ErrorsJson);
    }

    /// <summary>
    /// Builds a request that is valid by default. The sort and the limit are inserted as raw JSON,
    /// which lets a test send several sort keys, none at all or a broken one.
    /// </summary>
    private static string StatisticsRequest(LeagueRecord league, IEnumerable<string> clubIds, string sort = "\"strengthLast\":-1", string limit = "50") =>
        "\"leagueId\":" + Oid(league.Id.Oid) + "," + Ids("clubIds", clubIds) + ",\"sort\":{" + sort + "},\"limit\":" + limit;

    [SkippableFact]
    public void BeforeAnyResultEveryPlayerOfTheAskedLeagueClubsHasZeroSums()
    {
        var (backend, client, league, _) = Start();
        using var _b = backend;
        // Two clubs are asked for, and the request adds an id that belongs to no club. That id
        // must neither add rows nor cause an error.
        var asked = league.ClubIds.Take(2).Select(id => id.Oid).ToList();

        var rows = Script(backend.Event(client, "getFieldPlayerStatisticsByLeagueId",
            StatisticsRequest(league, [.. asked, "aaaaaaaaaaaaaaaaaaaaaaaa"], limit: "1000"))).GetDataList("statistics")!;

        using var transaction = backend.Host.Store.Begin();
        // Players without a match are expected too, so the number of rows is that of both squads
        // together. The limit of 1000 is there to keep the list from being cut.
        var expected = asked.Sum(club => FieldPlayerCollections.OfClub(transaction, club).Count);
        Assert.Equal(expected, rows.Count);
        Assert.All(rows, row => Assert.Contains(row.GetData("clubId")!.GetString("$oid"), asked));
        Assert.All(rows, row => Assert.Equal(0d, row.GetDouble("strengthLast")));
        Assert.Equal(20, rows[0].Keys.Count);
    }

    [SkippableFact]
    public void OneCallPerFinishedLeagueMatchFillsTheSumsWhichComeSortedAndLimited()
    {
        var (backend, client, league, _) = Start();
        using var _b = backend;
        var (home, guest) = (league.ClubIds[0].Oid, league.ClubIds[1].Oid);
        List<FieldPlayerRecord> homePlayers, guestPlayers;
        using (var transaction = backend.Host.Store.Begin())
        {
            homePlayers = FieldPlayerCollections.OfClub(transaction, home).Take(11).ToList();
            guestPlayers = FieldPlayerCollections.OfClub(transaction, guest).Take(11).ToList();
            // A 2:0 home win in which the first home player scores twice and the first guest is
            // sent off and injured. Eleven players a side form the lineups.
            var match = new MatchRecord { Id = "cccccccccccccccccccccc02", Type = MatchKind.League, LeagueId = league.Id.Oid, ClubHome = home, ClubGuest = guest, IsFinished = true };
            var result = new MatchResultUpload
            {
                GoalsHome = 2,
                GoalsGuest = 0,
                PlayerEvents = new Dictionary<string, IReadOnlyDictionary<string, int>>
                {
                    [homePlayers[0].Id.Oid] = new Dictionary<string, int> { ["goal"] = 2 },
                    [homePlayers[1].Id.Oid] = new Dictionary<string, int> { ["assist"] = 1 },
                    [guestPlayers[0].Id.Oid] = new Dictionary<string, int> { ["redCard"] = 1, ["injury"] = 1 },
                },
            };
            var balancing = backend.Host.Content.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode);
            var lineups = (homePlayers.Select(player => player.Id.Oid).ToList(), guestPlayers.Select(player => player.Id.Oid).ToList());
            LeagueMatchStatistics.RecordLeagueMatch(transaction, balancing, match, result, lineups.Item1, lineups.Item2, 1);
            // The same match is recorded again and must add nothing, or the scorer below would
            // have 4 goals and 2 matches.
            LeagueMatchStatistics.RecordLeagueMatch(transaction, balancing, match, result, lineups.Item1, lineups.Item2, 2);
            // A friendly with the same result and lineups, which must not count towards the
            // league's sums either.
            LeagueMatchStatistics.RecordLeagueMatch(transaction, balancing, new MatchRecord { Id = "cccccccccccccccccccccc03", Type = MatchKind.Friendly, ClubHome = home, ClubGuest = guest },
                result, lineups.Item1, lineups.Item2, 3);
            transaction.Commit();
        }

        var goals = Script(backend.Event(client, "getFieldPlayerStatisticsByLeagueId",
            StatisticsRequest(league, [home, guest], "\"goalsSum\":-1", "3"))).GetDataList("statistics")!;
        Assert.Equal(3, goals.Count);
        var scorer = goals[0];
        Assert.Equal(homePlayers[0].Id.Oid, scorer.GetData("fieldPlayerId")!.GetString("$oid"));
        // The goal-free match belongs to the side that conceded nothing. The home scorer therefore
        // has 1 in spite of two goals, and the guest further down has 0.
        Assert.Equal((2L, 1L, 1L, 1L, 0L), (scorer.GetLong("goalsSum"), scorer.GetLong("matchSum"), scorer.GetLong("participationSum"), scorer.GetLong("goalFreeMatchSum"), scorer.GetLong("redCardSum")));
        Assert.Equal(homePlayers[0].Strength, scorer.GetDouble("strengthLast")!.Value, 6);
        // After a single counted match the first strength and the sum are the same figure. A
        // second count would double the sum.
        Assert.Equal(scorer.GetDouble("strengthFirst"), scorer.GetDouble("strengthSum"));
        Assert.Equal((long)Math.Round(homePlayers[0].Moral), scorer.GetLong("moraleSum"));
        Assert.True(scorer.GetLong("marketValueLast") > 0);
        Assert.Equal(0d, scorer.GetDouble("ratingSum"));

        // A limit of 0 still returns one row, and the falling sort makes it the player with the
        // red card.
        var cards = Script(backend.Event(client, "getFieldPlayerStatisticsByLeagueId",
            StatisticsRequest(league, [guest], "\"redCardSum\":-1", "0"))).GetDataList("statistics")!;
        var sentOff = Assert.Single(cards);
        // One red card raises the suspension sum as well, while the injury sum comes from the
        // separate injury event.
        Assert.Equal((1L, 1L, 1L, 0L), (sentOff.GetLong("redCardSum"), sentOff.GetLong("wasSuspendedSum"), sentOff.GetLong("wasInjuredSum"), sentOff.GetLong("goalFreeMatchSum")));

        // Sorted upwards with a limit of 500, so squad players outside the lineup, who have no
        // participation, come before those who played.
        var ascending = Script(backend.Event(client, "getFieldPlayerStatisticsByLeagueId",
            StatisticsRequest(league, [home], "\"participationSum\":1", "500"))).GetDataList("statistics")!;
        Assert.Equal(ascending.Select(row => row.GetLong("participationSum")).Order(), ascending.Select(row => row.GetLong("participationSum")));
    }

    /// <summary>
    /// The cases are an unknown field, a direction other than 1 or -1, two fields at once, no
    /// field, and a known name with extra text behind it.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"password\":-1", "sort")]
    [InlineData("\"goalsSum\":2", "sort")]
    [InlineData("\"goalsSum\":-1,\"assistsSum\":1", "sort")]
    [InlineData("", "sort")]
    [InlineData("\"goalsSum\\\" DESC; --\":-1", "sort")]
    public void ASortOtherThanOneSumAscendingOrDescendingIsRefused(string sort, string attribute)
    {
        var (backend, client, league, _) = Start();
        using var _b = backend;

        // The comparison covers the whole error text, so the refusal must name the sort and
        // nothing else.
        Assert.Equal($"{{\"{attribute}\":\"INVALID\"}}",
            backend.Event(client, "getFieldPlayerStatisticsByLeagueId", StatisticsRequest(league, [league.ClubIds[0].Oid], sort)).ErrorsJson);
    }
}
