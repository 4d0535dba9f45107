/*
 * Checks the leaderboards through a whole backend host with two signed-in managers, whose clubs
 * start out level. Tests change records straight in the store with Write, then ask for a board as
 * a client would and compare its rows with the store or with a fresh LeaderboardScores.Compute.
 * Scores are stored, so a change made after a board has been read must be followed by a refresh,
 * either in the test or by the backend itself. Further tests cover refused requests and the choice
 * of a computer-run opponent.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Tutorial;

namespace Larkspire.LocalBackend.Tests.Leaderboards;

/// <summary>The managers' boards scored by the mapping, their checked short codes, and the computer-run opponent.</summary>
/// <summary>Run on each store by <see cref="LeaderboardsModuleOnSqliteTests"/> and <see cref="LeaderboardsModuleOnPostgresTests"/>.</summary>
public abstract class LeaderboardsModuleTests : IDisposable
{
    /// <summary>
    /// Names a league that no setup creates; the tests using it must store its record first, since
    /// a board for an unknown league is refused.
    /// </summary>
    private const string LeagueId = "0000000000000000000000b1";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs + 3_600_000);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string me;
    private readonly string them;
    private readonly string ownClub;
    private readonly string theirClub;
    /// <summary>
    /// Makes each request id unique within a test, so that no two requests of a client share one.
    /// </summary>
    private int requests;

    protected LeaderboardsModuleTests(StoreKind kind)
    {
        // The documents have to lie in the assets folder before the host starts with that folder
        // below.
        TutorialBackend.ShipDocuments(assets);
        foreach (var shortCode in (string[])["season", "seasonTemplate", "League", "game", "buildings", "BuildingSkins", LeaderboardsModule.ShortCode])
            assets.ShippedProperty(shortCode);
        // The world and club modules are also passed to the modules built on them, so the host
        // must receive these same instances.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), world, clubs, new MatchesModule(clubs), new TutorialModule(), new BuildingsModule(),
            new LeaderboardsModule(world));
        // Each device signs in with its own secret and so gets its own account and club. The
        // account ids must be read next, because the club lookup takes them.
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        me = AccountId(client);
        them = AccountId(other);
        ownClub = ClubId(client, me);
        theirClub = ClubId(other, them);
    }

    public void Dispose()
    {
        // The host goes first, as it works on the two folders removed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheGlobalBoardRanksTheManagersClubsByTotalWithTiesByClubId()
    {
        var rows = Board(client, "global");

        Assert.Equal(2, rows.Count);
        Assert.Equal([1L, 2L], rows.Select(row => row.GetLong("rank")!.Value));
        // The tie is checked before the order, because only equal totals let the club id decide
        // who comes first.
        Assert.Equal(rows[0].GetLong("total"), rows[1].GetLong("total"));
        // Rows carry the manager's account id, not the club id. The clubs are therefore sorted by
        // id and then turned into their managers.
        Assert.Equal(new[] { ownClub, theirClub }.Order(StringComparer.Ordinal).Select(ClubUser), rows.Select(row => row.GetString("userId")));
        var row = rows[0];
        Assert.Equal(row.GetLong("sport") + row.GetLong("squadValue") + row.GetLong("buildings"), row.GetLong("total"));
        Assert.True(row.GetLong("bestElevenFieldPlayers") > 0);
        Assert.Equal(3, row.GetString("newLogoData")!.Split(';').Length);

        // As every writer of a club's league step does, the score is stored again with the club.
        Write(transaction =>
        {
            var club = transaction.Get(ClubModule.Clubs, theirClub)!;
            club.LeagueStep = 1;
            transaction.Put(ClubModule.Clubs, theirClub, them, club);
            LeaderboardScores.Refresh(transaction, host.Content.Configuration, club);
        });
        // The higher score must put this club first even if its id sorts last, so the tie rule can
        // no longer explain the order.
        Assert.Equal(them, Board(client, "global")[0].GetString("userId"));
    }

    [SkippableFact]
    public void NamingTheClubSeatsItInALeagueAndItsBoardAndScoreFollow()
    {
        // Read once, so the scores are stored before the club is named and must follow the naming.
        Assert.Equal(2, Board(client, "global").Count);

        Assert.Null(client.Event("s" + requests++, "setupUser", "\"clubName\":\"Larks\",\"cityName\":\"Leeds\"").ErrorsJson);

        var club = Read(transaction => transaction.Get(ClubModule.Clubs, ownClub)!);
        var row = Assert.Single(Board(other, "league.leagueId." + club.LeagueId));
        // The stored row is compared with a score computed afresh from the named club; a score
        // left over from before the naming would differ if the naming changed it.
        Assert.Equal((me, Step(ownClub)), (row.GetString("userId"), row.GetLong("sport")));
    }

    // More managers' clubs than a page, most of them scored once from clubs stored before any board was read, with
    // ties of equal totals and the own club below the first hundred: every board answers as scoring every club would.
    [SkippableTheory]
    [InlineData("global")]
    [InlineData("realm")]
    [InlineData("league")]
    [InlineData("country")]
    public void TheStoredScoresAnswerEveryBoardAsScoringEveryClubWould(string board)
    {
        // The new clubs and accounts below copy this world's realm and country, so that they fall
        // on the same boards as the signed-in managers.
        var world = Read(transaction => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!);
        Write(transaction =>
        {
            // The record must exist for the league board to be answered. Every second club below
            // joins it, which makes 65 of the 130.
            transaction.Put(LeagueCollections.Leagues, LeagueId, null, new LeagueRecord { Id = new StoredOid(LeagueId), Step = 2 });
            for (var i = 0; i < 130; i++)
            {
                // Ids out of insertion order, so the ties are ordered by id and not by when they were stored.
                var id = "f0" + ((i * 37) % 130).ToString("x22", System.Globalization.CultureInfo.InvariantCulture);
                // The country board goes by the manager's account and not by the club, so each
                // club needs an account to be found there.
                transaction.Put(AccountCollections.Accounts, "p" + i, "p" + i, new AccountRecord { Id = "p" + i, Country = i % 4 == 0 ? "FR" : world.CountryCode });
                // The clubs are stored without a refresh, so the board itself has to see to their
                // scores. Steps run from 1 to 3 in turn, which leaves many clubs with equal
                // totals.
                transaction.Put(ClubModule.Clubs, id, "p" + i, new ClubRecord
                {
                    Id = id,
                    PlayerId = "p" + i,
                    Name = "Club " + i,
                    LeagueStep = 1 + i % 3,
                    LeagueId = i % 2 == 0 ? LeagueId : null,
                    RealmId = i % 5 == 0 ? "0000000000000000000000d1" : world.RealmId,
                });
            }
        });
        var shortCode = board switch
        {
            "realm" => "realm.realmId." + world.RealmId,
            "league" => "league.leagueId." + LeagueId,
            "country" => "country.country." + world.CountryCode,
            _ => "global",
        };

        var rows = Board(client, shortCode);

        // This is the slow reference: it takes the managed clubs, filters them as the board
        // should, and computes each score anew without using the stored ones. Order and cut match
        // the board's rules, with the highest total first, then the lower club id by ordinal
        // comparison, and a hundred rows at most.
        var expected = Read(transaction => transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1")
            .Select(document => document.Record)
            .Where(club => board switch
            {
                "realm" => club.RealmId == world.RealmId,
                "league" => club.LeagueId == LeagueId,
                "country" => transaction.Get(AccountCollections.Accounts, club.PlayerId)?.Country == world.CountryCode,
                _ => true,
            })
            .Select(club => (club.Id, club.PlayerId, LeaderboardScores.Compute(transaction, host.Content.Configuration, club).Total))
            .OrderByDescending(entry => entry.Total)
            .ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .Take(100)
            .Select((entry, index) => (entry.PlayerId, entry.Total, index + 1L))
            .ToList());
        Assert.Equal(expected, rows.Select(row => (row.GetString("userId")!, row.GetLong("total")!.Value, row.GetLong("rank")!.Value)));
        // Guards the test data: without a tie at the top, the order by club id would go unproved.
        Assert.True(expected.Count(entry => entry.Total == expected[0].Total) > 1);
        Assert.DoesNotContain(me, rows.Select(row => row.GetString("userId")));
    }

    [SkippableFact]
    public void TheAccountIsLocatedInTheWorldsCountryAndItsCountryBoardHoldsItsClub()
    {
        // The expected country is read from the world, so the test does not depend on which one
        // the world was given.
        var country = Read(transaction => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.CountryCode);

        var details = client.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;

        Assert.Equal(country, details.GetData("location")!.GetString("country"));
        Assert.Equal(new[] { ownClub, theirClub }.Order(StringComparer.Ordinal).Select(ClubUser),
            Board(client, "country.country." + country).Select(row => row.GetString("userId")));
        Assert.All(Board(client, "global"), row => Assert.Equal(country, row.GetString("country")));
        // A well-formed country without clubs gives an empty board and no error, since Board
        // itself fails on an error reply. The other code is picked so that it differs from the
        // world's.
        Assert.Empty(Board(client, "country.country." + (country == "FR" ? "ES" : "FR")));
    }

    // An account made before accounts kept a country takes the world's at its next sign-in, and its club's score follows.
    [SkippableFact]
    public void AnAccountWithoutCountryIsLocatedAtItsNextSignIn()
    {
        var country = Read(transaction => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.CountryCode);
        // Reading the board first gets the scores stored with the country, so the later steps must
        // change stored scores and not merely create them.
        Assert.Equal(2, Board(client, "country.country." + country).Count);
        Write(transaction =>
        {
            // Puts the account back into the state without a country. The score is refreshed in
            // the same transaction, or the board would go on listing the club under its former
            // country.
            var account = transaction.Get(AccountCollections.Accounts, them)!;
            account.Country = "";
            transaction.Put(AccountCollections.Accounts, them, them, account);
            LeaderboardScores.RefreshManager(transaction, host.Content.Configuration, them);
        });
        Assert.Equal([me], Board(client, "country.country." + country).Select(row => row.GetString("userId")));

        // The same device and secret reach the existing account and not a new one. No refresh is
        // called here, so the sign-in itself must bring the club back onto the board.
        var again = new TestClient(host);
        again.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));

        Assert.Equal(country, Read(transaction => transaction.Get(AccountCollections.Accounts, them)!.Country));
        Assert.Equal(2, Board(client, "country.country." + country).Count);
    }

    /// <summary>
    /// Returns the sport part of a freshly computed score, not the club's league step.
    /// </summary>
    private long Step(string clubId) =>
        Read(transaction => LeaderboardScores.Compute(transaction, host.Content.Configuration, transaction.Get(ClubModule.Clubs, clubId)!).Sport);

    /// <summary>
    /// The cases are counts just above and below the allowed range of 1 to 100, country codes in
    /// lower case or with three letters, an id with letters that are not hex, well-formed ids that
    /// name no stored realm or league, and a text that is no board name.
    /// </summary>
    [SkippableTheory]
    [InlineData("global", 101)]
    [InlineData("global", 0)]
    [InlineData("country.country.de", 10)]
    [InlineData("country.country.DEU", 10)]
    [InlineData("realm.realmId.0000000000000000000000zz", 10)]
    [InlineData("realm.realmId.0000000000000000000000c1", 10)]
    [InlineData("league.leagueId.0000000000000000000000c1", 10)]
    [InlineData("global' OR 1=1", 10)]
    public void ABadShortCodeACountOver100OrAnUnknownRealmOrLeagueIsRefused(string shortCode, int entries) =>
        Assert.NotNull(Page(client, shortCode, entries).ErrorsJson);

    [SkippableFact]
    public void TheLeagueBoardHoldsTheClubsOfThatLeagueOnly()
    {
        Write(transaction =>
        {
            transaction.Put(LeagueCollections.Leagues, LeagueId, null, new LeagueRecord { Id = new StoredOid(LeagueId), Step = 5 });
            // Only the club's league changes, and no refresh follows. No board has been read in
            // this test before, unlike in the naming test.
            var club = transaction.Get(ClubModule.Clubs, ownClub)!;
            club.LeagueId = LeagueId;
            transaction.Put(ClubModule.Clubs, ownClub, me, club);
        });

        var row = Assert.Single(Board(other, "league.leagueId." + LeagueId));
        Assert.Equal(me, row.GetString("userId"));
    }

    [SkippableFact]
    public void TheFriendsBoardOfAnAccountWithoutLinkIsNotSocial() =>
        Assert.Contains("NOTSOCIAL", Send(client, RequestTypes.SocialLeaderboardData, "global", 100).ErrorsJson);

    [SkippableFact]
    public void TheOpponentIsAComputerRunClubOfTheStepThatTheFriendlyAccepts()
    {
        var step = Read(transaction => transaction.Get(ClubModule.Clubs, ownClub)!.LeagueStep);
        // The tutorial is marked as finished before the friendly is asked for, so that an open
        // tutorial cannot affect the outcome.
        Write(transaction => transaction.Put(TutorialModule.Tutorials, me, me, new TutorialRecord { IsFinished = true }));

        // A step as far out as 99 has no opponent to offer and must give an error, not a club of
        // some other step.
        Assert.NotNull(Opponent(99).ErrorsJson);
        var opponent = Opponent(step).Data.GetData("scriptData")!.GetData("opponent")!;
        var clubId = opponent.GetData("clubId")!.GetString("$oid")!;
        var club = Read(transaction => transaction.Get(ClubModule.Clubs, clubId)!);
        Assert.Equal((true, step, club.Name), (club.IsNpc, club.LeagueStep, opponent.GetString("clubName")));
        // Asking again for the same step must name the same club.
        Assert.Equal(clubId, Opponent(step).Data.GetData("scriptData")!.GetData("opponent")!.GetData("clubId")!.GetString("$oid"));

        // The ids go back just as the opponent reply gave them, which proves that the reply is
        // enough to start a friendly.
        var friendly = client.Event("f" + requests++, "createFriendlyMatch",
            $"\"opponentClubId\":{{\"$oid\":\"{clubId}\"}},\"opponentPlayerId\":\"{opponent.GetString("userId")}\",\"forceMatch\":0");
        Assert.Null(friendly.ErrorsJson);
    }

    private Outbound Opponent(long step) => client.Event("o" + requests++, "getRandomNpcOpponent", $"\"leagueStep\":{step}");

    /// <summary>
    /// Knows only the two signed-in managers' clubs; any other id would be taken for the second
    /// manager's.
    /// </summary>
    private string ClubUser(string clubId) => clubId == ownClub ? me : them;

    /// <summary>
    /// Asks for the largest page allowed, 100 rows, and fails at once on an error reply or a wrong
    /// short code. Tests that expect a refusal call Page or Send instead.
    /// </summary>
    private List<BackendData> Board(TestClient who, string shortCode)
    {
        var reply = Page(who, shortCode, 100);
        Assert.Null(reply.ErrorsJson);
        Assert.Equal(shortCode, reply.Data.GetString("leaderboardShortCode"));
        return reply.Data.GetDataList("data")!;
    }

    private Outbound Page(TestClient who, string shortCode, int entries) => Send(who, RequestTypes.LeaderboardData, shortCode, entries);

    /// <summary>
    /// An apostrophe is sent as its JSON escape and reads as the same character once parsed, so the
    /// backend still sees the short code unchanged.
    /// </summary>
    private Outbound Send(TestClient who, string type, string shortCode, int entries) =>
        who.Send("l" + requests++, $"{{\"requestType\":\"{type}\",\"leaderboardShortCode\":\"{shortCode.Replace("'", "\\u0027", StringComparison.Ordinal)}\",\"entryCount\":{entries}}}");

    /// <summary>
    /// Changes the store directly, past the modules. Stored scores do not follow by themselves, so
    /// the callback must refresh them where a later board relies on it.
    /// </summary>
    private void Write(Action<StoreTransaction> write)
    {
        using var transaction = host.Store.Begin();
        write(transaction);
        transaction.Commit();
    }

    private T Read<T>(Func<StoreTransaction, T> read)
    {
        // The transaction ends without a commit, so changes made in the callback are not meant to
        // last. Results are taken out complete, for instance as a list, before it closes.
        using var transaction = host.Store.Begin();
        return read(transaction);
    }

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// The club's id sits as "$oid" inside "_id" in the reply, and that inner text is the key under
    /// which the store holds the club.
    /// </summary>
    private string ClubId(TestClient who, string accountId) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!.GetData("_id")!.GetString("$oid")!;
}
