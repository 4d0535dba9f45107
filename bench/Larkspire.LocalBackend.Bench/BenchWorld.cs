using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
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

    // The own account's bookings in the season, beside the other accounts' bookings the loaded world stores.
    private const int OwnBookings = 50;

    // The clubs of the players listed in the realm that is read.
    private const string ListingClub = "0123456789abcdef0123fffb";

    // The stored players are listed in this many other realms.
    private const int OtherRealms = 50;

    // The stored matches are played between this many other clubs, half of them still open.
    private const int OtherClubs = 5_000;

    private const int SquadSize = 22;

    private readonly string folder;
    private readonly LastReplySink sink = new();
    private readonly BackendConnection connection;
    private long counter;

    public BenchWorld(int storedRecords)
    {
        StoredRecords = storedRecords;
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
        Seed(storedRecords);
        connection = Host.Open(sink);
        Token = BackendJson.Parse(Send($"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{Player}\"}}"))
            .GetString(WireKeys.AuthToken) ?? throw new InvalidOperationException("The bench login gave no token.");
    }

    public int StoredRecords { get; }

    public BackendHost Host { get; }

    public string Token { get; }

    /// <summary>Sends one request under a new id and runs the backend until it has answered; gives the reply text.</summary>
    public string Send(string text) =>
        BenchRequest.Send(Host, connection, sink, "bench-" + (++counter).ToString(CultureInfo.InvariantCulture), text);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static IBackendModule[] Modules()
    {
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        return [new BenchLoginModule(), new TimeModule(), world, clubs, new MatchesModule(clubs), new TutorialModule(), new FieldPlayersModule(), new BuildingsModule(),
            new TransfersModule(world), new BudgetModule()];
    }

    private void Seed(int count)
    {
        var now = Host.Clock.NowMs;
        using (var setup = Host.Store.Begin())
        {
            setup.Put(AccountCollections.Accounts, Player, Player, new AccountRecord { Id = Player, CreatedMs = now });
            setup.Put(TutorialModule.Tutorials, Player, Player, new TutorialRecord { IsFinished = false });
            setup.Put(ClubModule.Clubs, NpcClub, null, new ClubRecord { Id = NpcClub, IsNpc = true, Name = "Bench Rovers" });
            for (var i = 0; i < SquadSize; i++)
                StorePlayer(setup, SquadPlayer(i), NpcClub);
            for (var i = 0; i < SquadSize; i++)
                StorePlayer(setup, "9" + i.ToString("x23", CultureInfo.InvariantCulture), ListingClub, Realm, now);
            StorePlayer(setup, OwnPlayer, ListingClub, Realm, now, Player);
            setup.Put(BuildingsModule.Instances, OwnBuilding, Player,
                new BuildingInstanceRecord { Id = OwnBuilding, PlayerId = Player, BuildingId = "Building_HEADQUARTER_1_0" });
            setup.Put(LeagueCollections.Seasons, Season, null, new SeasonRecord { Id = new StoredOid(Season), StartTime = now - 86_400_000, EndTime = now + 86_400_000 });
            for (var i = 0; i < OwnBookings; i++)
                StoreBooking(setup, "7" + i.ToString("x23", CultureInfo.InvariantCulture), Player, now - i);
            setup.Commit();
        }

        if (count == 0)
            return;
        var archive = new ReplyArchive();
        var sessions = new SessionStore();
        using var transaction = Host.Store.Begin();
        for (var i = 0; i < count; i++)
        {
            var index = i.ToString("x24", CultureInfo.InvariantCulture);
            archive.Store(transaction, Player, "seed-" + index, ReplyArchive.RequestHash("getServerTime", index), "{\"scriptData\":{\"time\":0}}", now);
            sessions.Create(transaction, index, now);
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
            StorePlayer(transaction, "d" + i.ToString("x23", CultureInfo.InvariantCulture), match.ClubHome,
                "8" + (i % OtherRealms).ToString("x23", CultureInfo.InvariantCulture), now);
            var building = "b" + i.ToString("x23", CultureInfo.InvariantCulture);
            var owner = "a" + (i % OtherClubs).ToString("x23", CultureInfo.InvariantCulture);
            transaction.Put(BuildingsModule.Instances, building, owner,
                new BuildingInstanceRecord { Id = building, PlayerId = owner, BuildingId = "Building_STADIUM_1_0" });
            StoreBooking(transaction, "6" + i.ToString("x23", CultureInfo.InvariantCulture), owner, now - i);
        }
        transaction.Commit();
    }

    /// <summary>The id of the computer-run club's player at that place of its squad.</summary>
    public static string SquadPlayer(int index) => "c" + index.ToString("x23", CultureInfo.InvariantCulture);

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
