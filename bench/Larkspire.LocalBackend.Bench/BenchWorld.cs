/*
 * Starts a backend on a fresh temporary folder, fills its store directly through transactions and
 * logs one player in, so that a bench can time requests against a store of known size. The
 * constructor must go in this order: assets, host, seeding, connection, login. Seed first writes a
 * fixed set of records that requests refer to by the public ids, then a bulk load that grows with
 * the requested count and belongs to other owners, apart from the archived replies. The Store
 * helpers each write one kind of record into the transaction they are given and leave the commit
 * to Seed.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Analytics;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.SeasonSummaries;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Modules.Time;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Bench;

/// <summary>
/// A backend on the inline executor in a folder of its own, with one logged-in connection, and optionally a
/// number of stored replies of that player, sessions of other players, matches, field players and buildings of other clubs, all
/// recent enough to be kept. The computer-run club always has a squad of 22.
/// </summary>
internal sealed class BenchWorld : IDisposable
{
    /// <summary>
    /// Used both as the device id of the login and as the owner of the seeded records.
    /// BenchLoginModule takes the device id as the account id, so the session owns those records
    /// without any mapping.
    /// </summary>
    public const string Player = "0123456789abcdef01234567";

    /// <summary>The computer-run club the friendlies are played against.</summary>
    public const string NpcClub = "0123456789abcdef0123ffff";

    /// <summary>The bench account's headquarters.</summary>
    public const string OwnBuilding = "0123456789abcdef0123fffe";

    /// <summary>The realm of the transfer list that is read, and the bench account's own player that is taken off it.</summary>
    public const string Realm = "0123456789abcdef0123fffd";

    public const string OwnPlayer = "0123456789abcdef0123fffc";

    /// <summary>The running season the budget view is asked for.</summary>
    public const string Season = "0123456789abcdef0123fffa";

    /// <summary>The bench account's club and its league, whose boards and statistics are read.</summary>
    public const string OwnClub = "0123456789abcdef0123fff9";

    public const string OwnLeague = "0123456789abcdef0123fff8";

    public const string Country = "DE";

    /// <summary>The own club's summary of the season, open until a bench request calculates it.</summary>
    public const string OwnSummary = "0123456789abcdef0123fff7";

    /// <summary>The first of the bench account's own letters.</summary>
    public const string OwnLetter = "0123456789abcdef0123fff6";

    /// <summary>
    /// The first of them takes the id OwnLetter and the other 29 get generated ids, so the total
    /// stays 30.
    /// </summary>
    public const int OwnLetters = 30;

    /// <summary>The bench account's verified purchases and special-offer events.</summary>
    public const int OwnPurchases = 10;

    public const int OwnOfferEvents = 20;

    // The other clubs of the own league, each with a squad, so a league's rows are more than one.
    private const int LeagueClubs = 17;

    /// <summary>The own league's clubs in seat order, the own club first.</summary>
    public static IReadOnlyList<string> LeagueMembers { get; } =
        Enumerable.Range(0, LeagueClubs).Select(i => "5" + i.ToString("x23", CultureInfo.InvariantCulture)).Prepend(OwnClub).ToList();

    // The own account's bookings in the season, beside the other accounts' bookings the loaded world stores.
    private const int OwnBookings = 50;

    // The clubs of the players listed in the realm that is read.
    private const string ListingClub = "0123456789abcdef0123fffb";

    // The stored players are listed in this many other realms.
    private const int OtherRealms = 50;

    // The stored matches are played between this many other clubs, half of them still open.
    private const int OtherClubs = 5_000;

    /// <summary>
    /// Also the size of the listing club's squad and of each squad in the own league.
    /// </summary>
    private const int SquadSize = 22;

    private readonly string folder;
    /// <summary>
    /// Receives the replies of the one connection. BenchRequest.Send reads the last reply from it,
    /// so requests have to go one at a time.
    /// </summary>
    private readonly LastReplySink sink = new();
    private readonly BackendConnection connection;
    /// <summary>
    /// Raised before each request, so the login is sent as "bench-1" and no id is used twice in one
    /// world. The "bench-" prefix also keeps these ids apart from the "seed-" ids of the archived
    /// replies.
    /// </summary>
    private long counter;

    public BenchWorld(int storedRecords)
    {
        StoredRecords = storedRecords;
        // The random part of the name gives each world its own store, so one world neither sees
        // nor deletes the data of another.
        folder = Path.Combine(Path.GetTempPath(), "larkspire-bench-" + Guid.NewGuid().ToString("N"));
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(folder, "data"),
                AssetsFolder = BenchAssets.Create(folder),
                Log = new SilentLog(),
                Clock = new SystemBackendClock(),
                ExecutorMode = ExecutorMode.Inline,
                StorageBaseUrl = "http://127.0.0.1:1/storage/Assets",
            },
            Modules());
        // Seeding runs before the login, so the account, its club and its league are already
        // stored when the session starts. It needs the started host for both the store and the
        // clock.
        Seed(storedRecords);
        connection = Host.Open(sink);
        // Send reads the connection field, so this can only follow Host.Open. A reply without a
        // token ends the construction with an exception instead of leaving a world that cannot
        // make requests.
        Token = BackendJson.Parse(Send($"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{Player}\"}}"))
            .GetString(WireKeys.AuthToken) ?? throw new InvalidOperationException("The bench login gave no token.");
    }

    public int StoredRecords { get; }

    /// <summary>
    /// Owned by this world and closed in Dispose, so callers must not use it after that.
    /// </summary>
    public BackendHost Host { get; }

    public string Token { get; }

    /// <summary>Sends one request under a new id and runs the backend until it has answered; gives the reply text.</summary>
    public string Send(string text) =>
        BenchRequest.Send(Host, connection, sink, "bench-" + (++counter).ToString(CultureInfo.InvariantCulture), text);

    public void Dispose()
    {
        // The host goes first because its data folder lies inside the folder deleted next.
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static IBackendModule[] Modules()
    {
        // One world module and one club module are created here and passed to the modules that
        // depend on them, so those work with the same instances that the host registers. A second
        // instance in the list would break that link.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        return [new BenchLoginModule(), new TimeModule(), world, clubs, new MatchesModule(clubs), new TutorialModule(), new FieldPlayersModule(), new BuildingsModule(),
            new TransfersModule(world, clubs), new BudgetModule(), new LeaderboardsModule(world), new StatisticsModule(clubs), new SeasonSummariesModule(clubs),
            new InboxModule(), new ShopModule(), new LocalizationUsageModule()];
    }

    private void Seed(int count)
    {
        // Read once, so the records of both transactions are dated from the same instant and their
        // offsets compare exactly.
        var now = Host.Clock.NowMs;
        // The fixed records have a transaction of their own, committed and closed before the bulk
        // load opens the next. They are therefore present even in a world with a count of 0.
        using (var setup = Host.Store.Begin())
        {
            setup.Put(AccountCollections.Accounts, Player, Player, new AccountRecord { Id = Player, CreatedMs = now, Country = Country });
            setup.Put(TutorialModule.Tutorials, Player, Player, new TutorialRecord { IsFinished = false });
            setup.Put(ClubModule.Clubs, NpcClub, null, new ClubRecord { Id = NpcClub, IsNpc = true, Name = "Bench Rovers" });
            for (var i = 0; i < SquadSize; i++)
                StorePlayer(setup, SquadPlayer(i), NpcClub);
            // These 22 players and OwnPlayer are the only ones listed in Realm, since the bulk
            // load lists its players in other realms. The list that is read thus starts with 23
            // entries however many records are stored.
            for (var i = 0; i < SquadSize; i++)
                StorePlayer(setup, "9" + i.ToString("x23", CultureInfo.InvariantCulture), ListingClub, Realm, now);
            // Belongs to the listing club, but is the one listed player stored with an owner, the
            // bench account.
            StorePlayer(setup, OwnPlayer, ListingClub, Realm, now, Player);
            setup.Put(BuildingsModule.Instances, OwnBuilding, Player,
                new BuildingInstanceRecord { Id = OwnBuilding, PlayerId = Player, BuildingId = "Building_HEADQUARTER_1_0" });
            // The season runs from one day before now to one day after it (86,400,000 ms each
            // way). Bookings are dated back by one millisecond per index, so even the last of
            // 100,000 is only about 100 s old and falls inside.
            setup.Put(LeagueCollections.Seasons, Season, null, new SeasonRecord { Id = new StoredOid(Season), StartTime = now - 86_400_000, EndTime = now + 86_400_000 });
            for (var i = 0; i < OwnBookings; i++)
                StoreBooking(setup, "7" + i.ToString("x23", CultureInfo.InvariantCulture), Player, now - i);
            StoreLeague(setup, now);
            // Each letter is one millisecond older than the one before, which gives them a
            // definite order by date with OwnLetter as the newest.
            for (var i = 0; i < OwnLetters; i++)
                StoreLetter(setup, i == 0 ? OwnLetter : "5" + i.ToString("x23", CultureInfo.InvariantCulture), Player, now - i);
            for (var i = 0; i < OwnPurchases; i++)
                StorePurchase(setup, "3a" + i.ToString("x22", CultureInfo.InvariantCulture), Player, now - i);
            for (var i = 0; i < OwnOfferEvents; i++)
                StoreOfferEvent(setup, "3b" + i.ToString("x22", CultureInfo.InvariantCulture), Player, now - i);
            setup.Put(SeasonSummariesModule.Summaries, OwnSummary, Player, new SeasonSummaryRecord
            {
                Id = OwnSummary, ClubId = OwnClub, SeasonId = Season, LeagueId = OwnLeague, FinalRank = 1, LeagueStep = 1, Timestamp = now,
            });
            setup.Commit();
        }

        if (count == 0)
            return;
        var archive = new ReplyArchive();
        var sessions = new SessionStore();
        using var transaction = Host.Store.Begin();
        // Each pass adds one record of each bulk kind. The first hex digits of an id keep it clear
        // of the fixed records in the same collection: own bookings start with 7 and these with 6,
        // own purchases with 3a and these with 3c.
        for (var i = 0; i < count; i++)
        {
            var index = i.ToString("x24", CultureInfo.InvariantCulture);
            archive.Store(transaction, Player, "seed-" + index, ReplyArchive.RequestHash("getServerTime", index), "{\"scriptData\":{\"time\":0}}", now);
            sessions.Create(transaction, index, now);
            // Neighbouring clubs meet, and the last plays the first. Since 5,000 is even, a club's
            // home matches share one state and its away matches the other: club 6 is at home in
            // matches 6 and 5006, both finished, and away in 5 and 5005, both open. At 100,000
            // matches each club has 20 at home and 20 away.
            var match = new MatchRecord
            {
                Id = "f" + i.ToString("x23", CultureInfo.InvariantCulture),
                ClubHome = "e" + (i % OtherClubs).ToString("x23", CultureInfo.InvariantCulture),
                ClubGuest = "e" + ((i + 1) % OtherClubs).ToString("x23", CultureInfo.InvariantCulture),
                Type = MatchKind.League,
                StartTime = now + i,
                IsFinished = i % 2 == 0,
            };
            transaction.Put(MatchesModule.Matches, match.Id, null, match);
            // The index modulo 50 spreads the players evenly over the other realms, so 100,000 of
            // them put 2,000 in each.
            StorePlayer(transaction, "d" + i.ToString("x23", CultureInfo.InvariantCulture), match.ClubHome,
                "8" + (i % OtherRealms).ToString("x23", CultureInfo.InvariantCulture), now);
            var building = "b" + i.ToString("x23", CultureInfo.InvariantCulture);
            // The same owner gets this pass's building, booking, letter, purchase and offer event.
            // With 100,000 passes over 5,000 owners, each holds 20 of each kind.
            var owner = "a" + (i % OtherClubs).ToString("x23", CultureInfo.InvariantCulture);
            transaction.Put(BuildingsModule.Instances, building, owner,
                new BuildingInstanceRecord { Id = building, PlayerId = owner, BuildingId = "Building_STADIUM_1_0" });
            StoreBooking(transaction, "6" + i.ToString("x23", CultureInfo.InvariantCulture), owner, now - i);
            StoreLetter(transaction, "4" + i.ToString("x23", CultureInfo.InvariantCulture), owner, now - i);
            StorePurchase(transaction, "3c" + i.ToString("x22", CultureInfo.InvariantCulture), owner, now - i);
            StoreOfferEvent(transaction, "3d" + i.ToString("x22", CultureInfo.InvariantCulture), owner, now - i);
            StoreOtherClub(transaction, i, now);
            transaction.Put(LocalizationUsageModule.Usage, UsageKey(i), null, new LocalizationUsageRecord { Count = i });
        }
        // The whole load is committed at once, so it is stored only when the loop has run to its
        // end.
        transaction.Commit();
    }

    /// <summary>A localisation key whose total the loaded world stores.</summary>
    public static string UsageKey(int index) => "screen_bench_key_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The row id doubles as the transaction id, so no two stored purchases share one.
    /// </summary>
    private static void StorePurchase(StoreTransaction transaction, string id, string owner, long whenMs) =>
        transaction.Put(ShopModule.Purchases, id, owner, new VerifiedPurchaseRecord
        {
            PlayerId = owner, ProductShortCode = "coins_001", TransactionId = id, StoreType = "DesktopStandIn", Quantity = 1, WhenMs = whenMs,
        });

    private static void StoreOfferEvent(StoreTransaction transaction, string id, string owner, long whenMs) =>
        transaction.Put(ShopModule.OfferEvents, id, owner, new OfferEventRecord { Trigger = 3, WhenMs = whenMs, Data = "{\"leagueStep\":4}" });

    private static void StoreLetter(StoreTransaction transaction, string id, string owner, long sendDate) =>
        transaction.Put(InboxModule.Letters, id, owner, new LetterRecord
        {
            Id = id, PlayerId = owner, LetterType = LetterTypes.Welcome, SendDate = sendDate, Sender = InboxModule.Board(),
            Entities = [new LetterEntityRecord { Key = "myPlayer", EntityType = "Player", EntityId = owner, EntityName = "Manager" }],
        });

    // The world of the own realm, country and season, the own club with its league of 18 clubs of 22 players, and their league sums.
    private static void StoreLeague(StoreTransaction transaction, long now)
    {
        // Realm also serves as the country id here and in the club records below, so the world and
        // its clubs agree on both. The season change is marked as planned from the start.
        transaction.Put(WorldModule.Worlds, WorldModule.WorldId, null, new WorldRecord
        {
            Seed = "bench", RealmId = Realm, RealmName = "Bench 1", CountryId = Realm, CountryCode = Country, CountryName = "Bench",
            SeasonId = Season, CreatedMs = now, SeasonChangePlanned = true,
        });
        var members = LeagueMembers;
        transaction.Put(LeagueCollections.Leagues, OwnLeague, null, new LeagueRecord
        {
            Id = new StoredOid(OwnLeague), SeasonId = new StoredOid(Season), Step = 1, IsStarted = true, StartTime = now,
            ClubIds = members.Select(id => new StoredOid(id)).ToList(),
        });
        // Seat 0 is the own club, owned by the bench account. Seed has already stored that
        // account, so only the other 17 owners need one here.
        for (var c = 0; c < members.Count; c++)
        {
            var owner = c == 0 ? Player : "4" + c.ToString("x23", CultureInfo.InvariantCulture);
            if (c > 0)
                transaction.Put(AccountCollections.Accounts, owner, owner, new AccountRecord { Id = owner, CreatedMs = now, Country = Country });
            transaction.Put(ClubModule.Clubs, members[c], owner, new ClubRecord
            {
                Id = members[c], PlayerId = owner, Name = "Bench " + c.ToString(CultureInfo.InvariantCulture), RealmId = Realm, CountryId = Realm,
                LeagueId = OwnLeague, LeagueStep = 1,
            });
            for (var p = 0; p < SquadSize; p++)
            {
                // Counting through the squads keeps the ids unique across the league: seat 2,
                // place 3 gives 2 * 22 + 3 = 47, which ends in 2f. This works only while p stays
                // below SquadSize. The 18 clubs give 396 players in all.
                var player = "3" + (c * SquadSize + p).ToString("x23", CultureInfo.InvariantCulture);
                StorePlayer(transaction, player, members[c]);
                // The sums depend on the place in the squad alone, so each club has the same
                // spread: 0 to 21 matches and 0 to 4 goals. Players of different clubs therefore
                // tie on the league's boards.
                transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(player, OwnLeague), null,
                    new PlayerLeagueSums { FieldPlayerId = player, LeagueId = OwnLeague, ClubId = members[c], MatchSum = p, GoalsSum = p % 5 });
            }
        }
    }

    // A manager's club of another league of the own realm, valued before, with one player's league sums there.
    private static void StoreOtherClub(StoreTransaction transaction, int i, long now)
    {
        var club = "2" + i.ToString("x23", CultureInfo.InvariantCulture);
        var owner = "1" + i.ToString("x23", CultureInfo.InvariantCulture);
        // Seventeen clubs in a row share a league: 0 to 16 get number 1, and 17 to 33 get number
        // 2. Adding 1 keeps the first id from being all zeros.
        var league = "0" + (i / LeagueClubs + 1).ToString("x23", CultureInfo.InvariantCulture);
        transaction.Put(AccountCollections.Accounts, owner, owner, new AccountRecord { Id = owner, CreatedMs = now, Country = Country });
        transaction.Put(ClubModule.Clubs, club, owner, new ClubRecord
        {
            Id = club, PlayerId = owner, Name = "Other " + i.ToString(CultureInfo.InvariantCulture), RealmId = Realm, CountryId = Realm,
            LeagueId = league, LeagueStep = 1 + i % 5,
        });
        // The value rises with the index, so no two of these clubs tie within the realm. The long
        // literal makes the product a long.
        transaction.Put(StatisticsModule.ClubValues, club, null, new ClubValueRecord { ClubId = club, RealmId = Realm, Value = i * 1_000L, UpdatedMs = now });
        var summary = "9" + i.ToString("x23", CultureInfo.InvariantCulture);
        transaction.Put(SeasonSummariesModule.Summaries, summary, owner, new SeasonSummaryRecord
        {
            Id = summary, ClubId = club, SeasonId = Season, LeagueId = league, FinalRank = 1 + i % 18, LeagueStep = 1 + i % 5, Timestamp = now - i,
        });
        // The same id that Seed gave the player it stored in this pass, so the sums refer to an
        // existing player.
        var player = "d" + i.ToString("x23", CultureInfo.InvariantCulture);
        transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(player, league), null,
            new PlayerLeagueSums { FieldPlayerId = player, LeagueId = league, ClubId = club, MatchSum = 3, GoalsSum = i % 7 });
    }

    /// <summary>The id of the computer-run club's player at that place of its squad.</summary>
    public static string SquadPlayer(int index) => "c" + index.ToString("x23", CultureInfo.InvariantCulture);

    /// <summary>
    /// Amount and old balance are the same in each booking, so the rows differ only in id, owner
    /// and time and do not add up to a running balance.
    /// </summary>
    private static void StoreBooking(StoreTransaction transaction, string id, string owner, long timestamp) =>
        transaction.Put(AccountLedger.Bookings, id, owner, new BudgetBooking
        {
            PlayerId = owner,
            Timestamp = timestamp,
            Category = "sponsoring",
            Reason = "bench",
            Amount = 1_000,
            BalanceOld = 1_000_000,
        });

    /// <summary>
    /// Without a realm and a time the player is stored as not listed, with both fields null.
    /// Callers that list a player pass the two together. Strength and position are the same for
    /// each player, so only id, club, listing and owner tell them apart.
    /// </summary>
    private static void StorePlayer(StoreTransaction transaction, string id, string clubId, string? listedInRealm = null, long? listedAt = null, string? owner = null) =>
        transaction.Put(FieldPlayerCollections.FieldPlayers, id, owner, new FieldPlayerRecord
        {
            Id = new StoredOid(id),
            ClubId = new StoredOid(clubId),
            RealmId = listedInRealm is null ? null : new StoredOid(listedInRealm),
            OnTransferListTimeStamp = listedAt,
            FirstName = "Bench",
            LastName = id,
            Strength = 60,
            StrengthProgress = 60,
            BestPosition = 11,
        });
}
