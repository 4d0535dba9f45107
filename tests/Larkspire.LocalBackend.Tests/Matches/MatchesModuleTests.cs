/*
 * Drives the matches module through a running backend with two logged-in managers, two
 * computer-run clubs and a clock the test controls. A test usually seeds records straight into the
 * store with Write, sends an event through a TestClient, then checks the reply, the stored records
 * read back with Read, or the pushes gathered in the client's sink. The constructor has to ship
 * the documents, start the host and log in before it can ask for account and club ids. It also
 * marks the first manager's tutorial as finished, so the daily limit applies unless a test changes
 * that.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Tutorial;

namespace Larkspire.LocalBackend.Tests.Matches;

/// <summary>Friendlies against a computer-run club and another manager's, with the limits the backend keeps itself.</summary>
public sealed class MatchesModuleTests : IDisposable
{
    /// <summary>
    /// Ids differ in their last two characters, which is what the Ids helper reports when lists are
    /// compared.
    /// </summary>
    private const string Npc = "0000000000000000000000a1";
    private const string BusyNpc = "0000000000000000000000a2";
    /// <summary>
    /// The integer division gives a whole day number. It matches the test clock, which runs an hour
    /// past StartMs, as long as that hour does not cross into the next day.
    /// </summary>
    private const long Today = TestBackend.StartMs / MatchesModule.OneDayMs;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Time stands still unless a test moves it, so start times can be compared to the millisecond.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs + 3_600_000);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string me;
    private readonly string them;
    private readonly string ownClub;
    private readonly string theirClub;
    /// <summary>
    /// Appended to request ids so that repeated events in a test are sent as separate requests.
    /// </summary>
    private int requests;

    public MatchesModuleTests()
    {
        // The documents go into the assets folder before the host is started on it.
        TutorialBackend.ShipDocuments(assets);
        foreach (var shortCode in (string[])["season", "seasonTemplate", "League", "game", "buildings", "BuildingSkins"])
            assets.ShippedProperty(shortCode);
        host = BackendHost.Start(
            new BackendHostOptions { DataFolder = data.Path, Log = new ListLog(), Clock = clock, ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
            Modules());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        // The backend assigns these ids, so they can be asked for only after both logins.
        me = AccountId(client);
        them = AccountId(other);
        ownClub = ClubId(client, me);
        theirClub = ClubId(other, them);
        Write(transaction =>
        {
            transaction.Put(ClubModule.Clubs, Npc, null, new ClubRecord { Id = Npc, IsNpc = true, Name = "Harbour Town" });
            transaction.Put(ClubModule.Clubs, BusyNpc, null, new ClubRecord { Id = BusyNpc, IsNpc = true, Name = "Quarry Rovers" });
            // An unfinished tutorial together with forceMatch lifts the daily limit; a finished
            // one makes the limit hold by default.
            transaction.Put(TutorialModule.Tutorials, me, me, new TutorialRecord { IsFinished = true });
        });
    }

    // New accounts get their clubs in the seeded world, as in the shipped backend.
    private static IBackendModule[] Modules()
    {
        // The same world and club instances are handed to the modules that depend on them and
        // registered with the host.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        return [new AccountsModule(new AccountsOptions()), world, clubs, new MatchesModule(clubs), new TutorialModule(), new BuildingsModule(), new SeasonsModule(world), new BudgetModule()];
    }

    public void Dispose()
    {
        // The host goes first because it works on the two folders deleted after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [Fact]
    public void AFriendlyAgainstAComputerRunClubStartsAfterThePreMatchTimeAndUsesUpTheDay()
    {
        var reply = Friendly(client, NpcAttributes());

        var match = reply.Data.GetData("scriptData")!.GetData("match")!;
        Assert.Null(reply.ErrorsJson);
        Assert.Equal((ownClub, Npc), (Oid(match, "clubHome"), Oid(match, "clubGuest")));
        Assert.Equal(clock.NowMs + FriendlyMatchRules.DefaultPreMatchTimeMs, match.GetLong("startTime"));
        Assert.Equal((1, false, 500_000L), (match.GetInt("type"), match.GetBoolean("isFinished"), match.GetLong("ticketBonus")));
        // The key has to be present although its value is null; a missing key would read as null
        // as well, so both are checked.
        Assert.True(match.ContainsKey("leagueId"));
        Assert.Null(match["leagueId"]);
        // Acceptance marks today as used on the caller's account.
        Assert.Equal(Today, Account(me).LastFriendlyMatchDay);
        var stored = Read(transaction => transaction.Get(MatchesModule.Matches, Oid(match, "_id"))!);
        Assert.Equal(MatchKind.Friendly, stored.Type);
    }

    [Fact]
    public void ThePreMatchTimeComesFromTheConfiguration()
    {
        // Set before the second host starts, so that host works with 5,000 ms in place of the
        // default. Its own data folder keeps its store apart from the first host's.
        assets.Property(FriendlyMatchRules.PropertyShortCode, "{\"preMatchTimeMs\": 5000}");
        using var configured = BackendHost.Start(
            new BackendHostOptions { DataFolder = Path.Combine(data.Path, "second"), Log = new ListLog(), Clock = clock, ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
            Modules());
        var manager = new TestClient(configured);
        manager.Send("login", AccountsBackend.DeviceLogin("device-3", AccountsBackend.InstallationSecret));
        // The Write helper works on the first host's store, so this one needs a transaction of its
        // own.
        using (var transaction = configured.Store.Begin())
        {
            transaction.Put(ClubModule.Clubs, Npc, null, new ClubRecord { Id = Npc, IsNpc = true });
            transaction.Commit();
        }

        var match = Friendly(manager, NpcAttributes()).Data.GetData("scriptData")!.GetData("match")!;

        Assert.Equal(clock.NowMs + 5000, match.GetLong("startTime"));
    }

    // Tutorial finished, forceMatch sent, the last friendly's day (offset from today), an unfinished friendly, the
    // own next league match from now in ms: the answer.
    [Theory]
    [InlineData(true, false, null, false, null, "ok")]
    [InlineData(true, false, 0, false, null, "{\"ErrorCode\":1201")]
    [InlineData(true, false, -1, false, null, "ok")]
    [InlineData(true, false, -1, true, null, "{\"ErrorCode\":1201")]
    [InlineData(true, true, 0, true, null, "{\"ErrorCode\":1201")]
    [InlineData(false, true, 0, true, null, "ok")]
    [InlineData(false, false, 0, false, null, "{\"ErrorCode\":1201")]
    [InlineData(true, false, null, false, 599_999L, "{\"nextMatch\":\"TOO_CLOSE\"}")]
    [InlineData(true, false, null, false, 600_000L, "ok")]
    [InlineData(true, false, null, false, -30_000L, "{\"nextMatch\":\"TOO_CLOSE\"}")]
    [InlineData(false, true, 0, true, 599_999L, "{\"nextMatch\":\"TOO_CLOSE\"}")]
    public void TheBackendKeepsItsLimitsAndLiftsOnlyTheDaysForATutorialFriendly(
        bool tutorialFinished, bool force, int? lastFriendlyOffset, bool openFriendly, long? nextLeagueMatchIn, string expected)
    {
        Write(transaction =>
        {
            // Replaces the finished tutorial from the constructor. The limit is lifted when the
            // tutorial is unfinished and forceMatch is sent; either one alone still gives 1201
            // once the day is used.
            transaction.Put(TutorialModule.Tutorials, me, me, new TutorialRecord { IsFinished = tutorialFinished });
            var account = transaction.Get(AccountCollections.Accounts, me)!;
            // Offset 0 means today's friendly is used up, -1 means it was yesterday, and null
            // means there was none.
            account.LastFriendlyMatchDay = lastFriendlyOffset is { } offset ? Today + offset : null;
            transaction.Put(AccountCollections.Accounts, me, me, account);
            // This friendly kicked off 30 seconds ago and is not finished. It blocks a new one
            // even when the last friendly's day was yesterday.
            if (openFriendly)
                PutMatch(transaction, "0000000000000000000000b1", ownClub, Npc, MatchKind.Friendly, clock.NowMs - 30_000);
            // The bound is ten minutes: a league match 599,999 ms away is too close and one
            // 600,000 ms away is not. A match that began 30 seconds ago and is unfinished also
            // counts as too close, and a tutorial friendly does not get round this rule.
            if (nextLeagueMatchIn is { } distance)
                PutMatch(transaction, "0000000000000000000000b2", ownClub, BusyNpc, MatchKind.League, clock.NowMs + distance);
        });

        var reply = Friendly(client, NpcAttributes(force));

        // The 1201 rows give just the start of the error, so its message may change; a reply
        // without errors is compared as "ok".
        Assert.StartsWith(expected, reply.ErrorsJson ?? "ok", StringComparison.Ordinal);
        // A refusal must leave the earlier day as it was, including null when there was none.
        Assert.Equal(expected == "ok" ? Today : lastFriendlyOffset is { } before ? Today + before : null, Account(me).LastFriendlyMatchDay);
    }

    // The other manager's club's match from the friendly's kick-off in ms (its end unknown or given): away or not.
    [Theory]
    [InlineData(0L, null, true)]
    [InlineData(-300_000L, null, true)]
    [InlineData(-300_000L, -100_000L, false)]
    [InlineData(-300_000L, 100_000L, true)]
    [InlineData(899_999L, null, true)]
    [InlineData(900_000L, null, false)]
    [InlineData(-1_000_000L, null, false)]
    public void AManagerWhoseClubPlaysAtThatTimeIsAway(long matchFromKickOff, long? endFromKickOff, bool away)
    {
        // The rows are offsets from this instant. A match starting 899,999 ms later makes the
        // manager away, one starting at 900,000 ms does not. For an earlier match a known end
        // decides: from -300,000 ms, an end at -100,000 leaves the manager free and an end at
        // 100,000 does not. With no end known, a start at -300,000 still blocks but one at
        // -1,000,000 does not.
        var kickOff = clock.NowMs + FriendlyMatchRules.DefaultPreMatchTimeMs;
        Write(transaction =>
        {
            var match = PutMatch(transaction, "0000000000000000000000c1", theirClub, BusyNpc, MatchKind.League, kickOff + matchFromKickOff);
            // PutMatch has already stored the match without an end, so it is put again under the
            // same id once EndTime is set.
            match.EndTime = endFromKickOff is { } end ? kickOff + end : null;
            transaction.Put(MatchesModule.Matches, match.Id, null, match);
        });

        var reply = Friendly(client, $"\"opponentPlayerId\":\"{them}\",\"forceMatch\":0");

        Assert.Equal(away ? "{\"ErrorCode\":4002,\"message\":\"The opponent plays a match at that time.\"}" : null, reply.ErrorsJson);
    }

    [Fact]
    public void AComputerRunClubIsNeverAwayAndAFinishedMatchKeepsNoManagerBusy()
    {
        var kickOff = clock.NowMs + FriendlyMatchRules.DefaultPreMatchTimeMs;
        Write(transaction =>
        {
            // This match starts at the very moment of the friendly, which would make a managed
            // club's manager away.
            PutMatch(transaction, "0000000000000000000000c2", BusyNpc, Npc, MatchKind.League, kickOff);
            // The same kick-off again, this time for the other manager's club, but marked as
            // finished.
            var played = PutMatch(transaction, "0000000000000000000000c3", theirClub, Npc, MatchKind.League, kickOff);
            played.IsFinished = true;
            transaction.Put(MatchesModule.Matches, played.Id, null, played);
        });

        Assert.Null(Friendly(client, $"\"opponentClubId\":{{\"$oid\":\"{BusyNpc}\"}},\"forceMatch\":1").ErrorsJson);
        // The friendly just created has used the caller's day and is still open. An unfinished
        // tutorial with forceMatch lifts both limits, so the second request tests nothing but the
        // opponent's availability.
        Write(transaction => transaction.Put(TutorialModule.Tutorials, me, me, new TutorialRecord { IsFinished = false }));
        Assert.Null(Friendly(client, $"\"opponentPlayerId\":\"{them}\",\"forceMatch\":1").ErrorsJson);
    }

    // The attributes naming the opponent, with {me}, {them}, {own}, {theirs} filled in: the guest club or the refusal.
    [Theory]
    [InlineData("\"opponentPlayerId\":\"{them}\"", "theirs")]
    [InlineData("\"opponentClubId\":{\"$oid\":\"{theirs}\"},\"opponentPlayerId\":\"{them}\"", "theirs")]
    [InlineData("\"opponentClubId\":{\"$oid\":\"0000000000000000000000a1\"},\"opponentPlayerId\":\"{them}\"", "npc")]
    [InlineData("\"opponentClubId\":{\"$oid\":\"{theirs}\"}", "{\"opponentClubId\":\"INVALID\"}")]
    [InlineData("\"opponentClubId\":{\"$oid\":\"{theirs}\"},\"opponentPlayerId\":\"{me}\"", "{\"opponentClubId\":\"INVALID\"}")]
    [InlineData("\"opponentClubId\":{\"$oid\":\"{own}\"},\"opponentPlayerId\":\"{me}\"", "{\"opponentClubId\":\"INVALID\"}")]
    [InlineData("\"opponentClubId\":{\"$oid\":\"0000000000000000000000ff\"}", "{\"opponentClubId\":\"UNKNOWN\"}")]
    [InlineData("\"opponentPlayerId\":\"{me}\"", "{\"opponentPlayerId\":\"INVALID\"}")]
    [InlineData("\"opponentPlayerId\":\"0000000000000000000000ff\"", "{\"opponentPlayerId\":\"UNKNOWN\"}")]
    [InlineData("\"opponentPlayerId\":\"Robert'); DROP TABLE clubs;--\"", "{\"opponentPlayerId\":\"INVALID\"}")]
    [InlineData("\"forceMatch\":0", "{\"opponentPlayerId\":\"REQUIRED\"}")]
    public void TheOpponentIsAComputerRunClubOrTheNamedManagersOwnButNeverTheCallers(string attributes, string expected)
    {
        // The ids exist only once the constructor has run, so the rows carry placeholders. The
        // rows show that a managed club is accepted when its manager is named with it, but not by
        // club id alone, and that a computer-run club id wins over a manager named beside it.
        var text = attributes.Replace("{me}", me, StringComparison.Ordinal).Replace("{them}", them, StringComparison.Ordinal)
            .Replace("{own}", ownClub, StringComparison.Ordinal).Replace("{theirs}", theirClub, StringComparison.Ordinal);

        var reply = Friendly(client, text);

        // Folds the reply into one word or the refusal's JSON. Any guest other than Npc becomes
        // "theirs" here, so the actual id is checked below.
        var outcome = reply.ErrorsJson
            ?? (Oid(reply.Data.GetData("scriptData")!.GetData("match")!, "clubGuest") == Npc ? "npc" : "theirs");
        Assert.Equal(expected, outcome);
        if (expected == "theirs")
            Assert.Equal(theirClub, Oid(reply.Data.GetData("scriptData")!.GetData("match")!, "clubGuest"));
    }

    [Fact]
    public void ARefusedFriendlyStoresNothing()
    {
        Write(transaction =>
        {
            var account = transaction.Get(AccountCollections.Accounts, me)!;
            account.LastFriendlyMatchDay = Today;
            transaction.Put(AccountCollections.Accounts, me, me, account);
        });

        Assert.NotNull(Friendly(client, NpcAttributes()).ErrorsJson);

        // The caller's club is the home side of a friendly it creates, so a stored one would turn
        // up under this key.
        Assert.Empty(Read(transaction => transaction.FindBy(MatchesModule.Matches, "openHome", ownClub)));
    }

    [Fact]
    public void WithoutATutorialTheBackendKeepsForcedFriendliesToTheDaysLimit()
    {
        Write(transaction =>
        {
            // A missing tutorial record is not treated as an unfinished tutorial, so forceMatch
            // lifts nothing and the used day leads to 1201.
            transaction.Delete(TutorialModule.Tutorials, me);
            var account = transaction.Get(AccountCollections.Accounts, me)!;
            account.LastFriendlyMatchDay = Today;
            transaction.Put(AccountCollections.Accounts, me, me, account);
        });

        Assert.StartsWith("{\"ErrorCode\":1201", Friendly(client, NpcAttributes(force: true)).ErrorsJson, StringComparison.Ordinal);
    }

    [Fact]
    public void ACreatedFriendlyTellsTheAccountItsDay()
    {
        Friendly(client, NpcAttributes());

        // The sink is not cleared first, so Assert.Single also requires that no earlier step of
        // this client's session pushed the same code.
        var pushed = client.Sink.Pushes.Where(push => push.Code == AccountWire.PlayerUpdated).ToList();
        Assert.Equal(Today, Assert.Single(pushed).Data!.GetData("scriptData")!.GetLong("lastFriendlyMatch"));
    }

    [Fact]
    public void TheListsAnswerTheStoredMatchesOfTheirClubLeagueOrCup()
    {
        const string leagueId = "0000000000000000000000e2";
        Write(transaction =>
        {
            // The league has to be stored, because getMatchesByLeague answers UNKNOWN for an id it
            // cannot find, as checked below.
            transaction.Put(LeagueCollections.Leagues, leagueId, null, new LeagueRecord { Id = new StoredOid(leagueId) });
            PutMatch(transaction, "0000000000000000000000d1", ownClub, Npc, MatchKind.Friendly, clock.NowMs + 50_000);
            // The caller's club is the guest here, so the friendly list has to look at both sides
            // of a match.
            var played = PutMatch(transaction, "0000000000000000000000d2", theirClub, ownClub, MatchKind.Friendly, clock.NowMs - 5_000_000);
            played.IsFinished = true;
            transaction.Put(MatchesModule.Matches, played.Id, null, played);
            var league = PutMatch(transaction, "0000000000000000000000d3", Npc, ownClub, MatchKind.League, clock.NowMs + 90_000);
            league.LeagueId = leagueId;
            transaction.Put(MatchesModule.Matches, league.Id, null, league);
            // Neither side is the caller's club, so this match belongs in the cup's list but not
            // in the caller's own.
            var cup = PutMatch(transaction, "0000000000000000000000d4", BusyNpc, Npc, MatchKind.Tournament, clock.NowMs);
            cup.TournamentId = "0000000000000000000000e1";
            transaction.Put(MatchesModule.Matches, cup.Id, null, cup);
        });

        // The finished d2 is left out. The order follows the start time: d1 starts in 50,000 ms
        // and d3 in 90,000 ms.
        Assert.Equal(["d1", "d3"], Ids(client.Event("u" + requests++, "getMyUnfinishedMatches", "")));
        // Finished friendlies are listed too, and d2 comes first because it started earlier; the
        // league match d3 is left out.
        Assert.Equal(["d2", "d1"], Ids(client.Event("f" + requests++, "getMyFriendlyMatches", "")));
        Assert.Equal(["d3"], Ids(client.Event("l" + requests++, "getMatchesByLeague", $"\"leagueId\":{{\"$oid\":\"{leagueId}\"}}")));
        Assert.Equal(["d4"], Ids(client.Event("t" + requests++, "getMatchesByTournamentId", "\"tournamentId\":{\"$oid\":\"0000000000000000000000e1\"}")));
        Assert.Equal("{\"leagueId\":\"UNKNOWN\"}", client.Event("l" + requests++, "getMatchesByLeague", "\"leagueId\":{\"$oid\":\"0000000000000000000000ff\"}").ErrorsJson);
        // Index 1 is d3, the later of the two unfinished matches. PutMatch sets no ticket bonus,
        // yet the answer carries 500,000.
        var record = client.Event("u" + requests++, "getMyUnfinishedMatches", "").Data.GetData("scriptData")!.GetDataList("matches")![1];
        Assert.Equal((leagueId, 2, 500_000L), (Oid(record, "leagueId"), record.GetInt("type"), record.GetLong("ticketBonus")));
    }

    // Who cancels, the kick-off from now in ms, the match's kind: the answer.
    [Theory]
    [InlineData("creator", 30_000L, MatchKind.Friendly, null)]
    [InlineData("opponent", 30_000L, MatchKind.Friendly, null)]
    [InlineData("creator", 0L, MatchKind.Friendly, "{\"ErrorCode\":1202,\"message\":\"The match has started.\"}")]
    [InlineData("creator", 30_000L, MatchKind.League, "{\"matchId\":\"INVALID\"}")]
    [InlineData("stranger", 30_000L, MatchKind.Friendly, "{\"matchId\":\"FORBIDDEN\"}")]
    public void EitherSideCancelsAFriendlyBeforeKickOffAndTheDayIsGivenBack(string who, long kickOffIn, MatchKind kind, string? refusal)
    {
        // A third account that manages neither club in the match.
        var stranger = new TestClient(host);
        stranger.Send("login", AccountsBackend.DeviceLogin("device-9", AccountsBackend.InstallationSecret));
        const string id = "0000000000000000000000f1";
        Write(transaction =>
        {
            // Stored directly rather than through createFriendlyMatch, so that a row can choose
            // the kind and a kick-off at this very moment. A kick-off 0 ms away already counts as
            // started.
            var match = new MatchRecord { Id = id, ClubHome = ownClub, ClubGuest = theirClub, Type = kind, StartTime = clock.NowMs + kickOffIn, CreatedMs = clock.NowMs };
            transaction.Put(MatchesModule.Matches, id, me, match);
            var account = transaction.Get(AccountCollections.Accounts, me)!;
            // Marks the creator's day as used, so that giving it back can be seen.
            account.LastFriendlyMatchDay = Today;
            transaction.Put(AccountCollections.Accounts, me, me, account);
        });
        var caller = who switch { "creator" => client, "opponent" => other, _ => stranger };

        var reply = caller.Event("x" + requests++, "cancelMatch", $"\"matchId\":{{\"$oid\":\"{id}\"}}");

        Assert.Equal(refusal, reply.ErrorsJson);
        // The match is gone exactly when the cancellation was accepted.
        Assert.Equal(refusal is null, Read(transaction => transaction.Get(MatchesModule.Matches, id)) is null);
        // The creator's day is cleared whichever side cancels, and stays used after a refusal.
        Assert.Equal(refusal is null ? null : Today, Account(me).LastFriendlyMatchDay);
        if (refusal is null)
        {
            // The creator's device is told even when the opponent cancelled, and the pushed day is
            // null.
            Assert.Null(client.Sink.Pushes.Last(push => push.Code == AccountWire.PlayerUpdated).Data!.GetData("scriptData")!["lastFriendlyMatch"]);
            // A new friendly on the same day shows that the limit really is free again, beyond the
            // cleared field.
            Assert.Null(Friendly(client, NpcAttributes()).ErrorsJson);
        }
    }

    // The caller's side, the kind of match, whether it is finished: the reward the backend reckons, or its refusal.
    [Theory]
    [InlineData("home", MatchKind.League, true, "550000/0/False")]
    [InlineData("home", MatchKind.Friendly, true, "275000/0/False")]
    [InlineData("guest", MatchKind.League, true, "0/0/False")]
    [InlineData("home", MatchKind.League, false, "{\"ErrorCode\":1203,\"message\":\"The match is not finished.\"}")]
    [InlineData("none", MatchKind.League, true, "{\"matchId\":\"FORBIDDEN\"}")]
    public void TheRewardsAreTheBackendsOwnFiguresForAClubThatPlayed(string side, MatchKind kind, bool finished, string expected)
    {
        StoreFinished("0000000000000000000000f2", side, kind, finished);

        var reply = client.Event("r" + requests++, "getMatchRewards", "\"matchId\":{\"$oid\":\"0000000000000000000000f2\"}");

        // A refusal may come without script data, so the lookup yields null here and the error is
        // compared instead.
        var rewards = reply.Data.GetData("scriptData")?.GetData("rewards");
        // The text is ticket reward, bet reward and collected flag. From the same bonus of 500,000
        // a home league match gives 550,000, a home friendly half of that, 275,000, and the guest
        // side nothing.
        Assert.Equal(expected, reply.ErrorsJson ?? $"{rewards!.GetLong("ticketReward")}/{rewards.GetLong("betReward")}/{rewards.GetBoolean("isCollected")}");
    }

    [Fact]
    public void CollectingPaysTheBackendsAmountOnceAndRecordsItOnTheMatch()
    {
        StoreFinished("0000000000000000000000f3", "home", MatchKind.League, true);
        // Drops the pushes from the constructor's logins, so the checks below see what collecting
        // sends.
        client.Sink.Clear();
        var before = Account(me).Currencies[0];
        // The two amounts sent by the client are far above the real reward; the balance check
        // below shows that they have no effect.
        var attributes = $"\"matchId\":{{\"$oid\":\"0000000000000000000000f3\"}},\"clubId\":{{\"$oid\":\"{ownClub}\"}},\"betRewards\":99999999,\"ticketRevenue\":99999999";

        var first = client.Event("k" + requests++, "collectMatchrewards", attributes);
        // Goes out under a new request id with the same attributes, so the refusal has to come
        // from what is recorded on the match.
        var second = client.Event("k" + requests++, "collectMatchrewards", attributes);
        // The same match claimed for a club the caller does not manage.
        var foreign = client.Event("k" + requests++, "collectMatchrewards", attributes.Replace(ownClub, theirClub, StringComparison.Ordinal));

        Assert.Null(first.ErrorsJson);
        Assert.StartsWith("{\"ErrorCode\":1204", second.ErrorsJson, StringComparison.Ordinal);
        Assert.Equal("{\"clubId\":\"FORBIDDEN\"}", foreign.ErrorsJson);
        // Three requests raise the balance by a single reward of 550,000.
        Assert.Equal(before + 550_000, Account(me).Currencies[0]);
        // The manager's device hears of the new balance and the season's budget from the backend, not from itself.
        var codes = client.Sink.Pushes.Select(push => push.Code).Where(code => code is AccountWire.PlayerUpdated or BudgetModule.BudgetUpdated).ToList();
        // The order matters: the account's new balance is pushed before the budget.
        Assert.Equal([AccountWire.PlayerUpdated, BudgetModule.BudgetUpdated], codes.TakeLast(2));
        Assert.Equal(before + 550_000, client.Sink.Pushes.Last(push => push.Code == AccountWire.PlayerUpdated).Data!.GetLong("currency1"));
        Assert.Equal([ownClub], Read(transaction => transaction.Get(MatchesModule.Matches, "0000000000000000000000f3")!.CollectedRewards));
        // Single also proves that the two refused requests pushed no match update to this client.
        var pushed = client.Sink.Pushes.Single(push => push.Code == MatchesModule.MatchUpdated).Data!;
        Assert.Equal(ownClub, pushed.GetDataList("collectedRewards")!.Single().GetString("$oid"));
        // Asking again shows that the collected club is now reflected in the rewards answer.
        var rewards = client.Event("r" + requests++, "getMatchRewards", "\"matchId\":{\"$oid\":\"0000000000000000000000f3\"}").Data.GetData("scriptData")!.GetData("rewards")!;
        Assert.True(rewards.GetBoolean("isCollected"));
    }

    /// <summary>
    /// Stores a match that began 3,000,000 ms ago with the caller's club at home, as guest or, for
    /// any other side, not in it. Despite the name, the finished flag is the test's choice.
    /// </summary>
    private void StoreFinished(string id, string side, MatchKind kind, bool finished) => Write(transaction =>
    {
        var (home, guest) = side switch { "home" => (ownClub, Npc), "guest" => (Npc, ownClub), _ => (Npc, BusyNpc) };
        var match = PutMatch(transaction, id, home, guest, kind, clock.NowMs - 3_000_000);
        match.TicketBonus = 500_000;
        match.IsFinished = finished;
        transaction.Put(MatchesModule.Matches, id, null, match);
    });

    /// <summary>
    /// Reduces each match to the last two characters of its id, in reply order. An error becomes
    /// the single element, so a failed list comparison shows the refusal itself.
    /// </summary>
    private static List<string> Ids(Outbound reply) =>
        reply.ErrorsJson is { } errors ? [errors] : reply.Data.GetData("scriptData")!.GetDataList("matches")!.Select(match => Oid(match, "_id")[^2..]).ToList();

    private static string NpcAttributes(bool force = false) => $"\"opponentClubId\":{{\"$oid\":\"{Npc}\"}},\"forceMatch\":{(force ? 1 : 0)}";

    private Outbound Friendly(TestClient who, string attributes) => who.Event("f" + requests++, "createFriendlyMatch", attributes);

    /// <summary>
    /// Ids travel as an object with an $oid key, so reading one takes two steps; an absent key
    /// fails the test here.
    /// </summary>
    private static string Oid(BackendData data, string key) => data.GetData(key)!.GetString("$oid")!;

    /// <summary>
    /// Stores the match and returns the same record. A test that changes it afterwards has to put
    /// it again for the change to reach the store.
    /// </summary>
    private static MatchRecord PutMatch(StoreTransaction transaction, string id, string home, string guest, MatchKind kind, long start)
    {
        var match = new MatchRecord { Id = id, ClubHome = home, ClubGuest = guest, Type = kind, StartTime = start };
        transaction.Put(MatchesModule.Matches, id, null, match);
        return match;
    }

    private AccountRecord Account(string id) => Read(transaction => transaction.Get(AccountCollections.Accounts, id)!);

    /// <summary>
    /// Commits after the callback returns, so an exception inside it skips the commit and the
    /// seeding does not go through halfway.
    /// </summary>
    private void Write(Action<StoreTransaction> write)
    {
        using var transaction = host.Store.Begin();
        write(transaction);
        transaction.Commit();
    }

    /// <summary>
    /// Opens its own transaction and does not commit, so it serves for looking at what earlier
    /// requests left behind.
    /// </summary>
    private T Read<T>(Func<StoreTransaction, T> read)
    {
        using var transaction = host.Store.Begin();
        return read(transaction);
    }

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Needs the account id from AccountId, because the backend looks the club up by its user.
    /// </summary>
    private string ClubId(TestClient who, string accountId) =>
        Oid(who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!, "_id");
}
