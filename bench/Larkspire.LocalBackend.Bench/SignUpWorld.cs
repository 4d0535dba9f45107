using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Bench;

/// <summary>
/// A backend with accounts, the world and clubs, built from the shipped world documents, and optionally a number
/// of stored field players in full computer leagues, as a world that many managers joined holds them.
/// </summary>
internal sealed class SignUpWorld : IDisposable
{
    private const string Secret = "q0PtsXhbdo6Jz9Vw1Ys4nRk2aGfLc8eMi7UoB3TpZxA";

    // Short seasons, so each turn sample moves the clock on by a few days only.
    private const string ShortTemplate = """{"lengthDays":9,"transferWindows":[{"fromHour":0,"toHour":6}],"adWindows":[{"fromHour":18,"toHour":20}]}""";

    // A ladder whose matches fit in nine days of three match hours; the shipped one needs longer seasons.
    private const string ShortLadder = """
        {"1":{"step":1,"matchSlots":[0,4,8,12,16,20],"competitorsCount":4,"promotions":0,"relegations":1,"minNpcs":0,"previousStep":2},
        "2":{"step":2,"matchSlots":[1,5,9,13,17,21],"competitorsCount":4,"promotions":1,"relegations":1,"minNpcs":0,"nextStep":1,"previousStep":3},
        "3":{"step":3,"matchSlots":[0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21,22,23,24,25],"competitorsCount":14,"promotions":1,"relegations":0,"minNpcs":0,"nextStep":2}}
        """;

    private readonly string folder;
    private readonly ManualBackendClock clock = new(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    private long counter;

    public SignUpWorld(int storedPlayers)
    {
        StoredPlayers = storedPlayers;
        folder = Path.Combine(Path.GetTempPath(), "larkspire-bench-" + Guid.NewGuid().ToString("N"));
        var assets = BenchAssets.Create(folder, ShortTemplate, ShortLadder);
        var world = new WorldModule(new WorldOptions());
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(folder, "data"),
                Log = new SilentLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets,
                StorageBaseUrl = "http://127.0.0.1:1/storage/Assets",
            },
            [new AccountsModule(new AccountsOptions()), world, new ClubModule(world)]);
        SignUpAndName();
        Seed(storedPlayers);
    }

    public int StoredPlayers { get; }

    public BackendHost Host { get; }

    /// <summary>A new device's guest login, which makes the account with its club and squad, then the club's first name, which gives it a seat.</summary>
    public void SignUpAndName()
    {
        var sink = new LastReplySink();
        var connection = Host.Open(sink);
        var device = "bench-device-" + (++counter).ToString(CultureInfo.InvariantCulture);
        Send(connection, sink, $"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{device}\",\"deviceSecret\":\"{Secret}\"}}");
        Send(connection, sink, $"{{\"requestType\":\"{RequestTypes.LogEvent}\",\"eventKey\":\"setupUser\",\"clubName\":\"Club {counter}\"}}");
        connection.Close();
        Host.RunPending();
    }

    /// <summary>Moves the clock to the running season's end and runs what falls due: the turn and the manager's season bookings.</summary>
    public void TurnSeason()
    {
        long end;
        using (var transaction = Host.Store.Begin())
        {
            var seasonId = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId;
            end = transaction.Get(LeagueCollections.Seasons, seasonId)!.EndTime;
        }
        clock.Advance(end - clock.NowMs);
        Host.JobRunner.RunDue(Jobs.JobScope.Everyone, 100);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Send(BackendConnection connection, LastReplySink sink, string text) =>
        BenchRequest.Send(Host, connection, sink, "bench-" + (++counter).ToString(CultureInfo.InvariantCulture), text);

    // Full leagues of computer clubs with their squads: nothing a sign-up may have to read through.
    private void Seed(int players)
    {
        using var transaction = Host.Store.Begin();
        var seasonId = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId;
        LeagueRecord? league = null;
        ClubRecord? club = null;
        for (var i = 0; i < players; i++)
        {
            if (i % 22 == 0)
            {
                if (league is null || league.ClubIds.Count == 18)
                {
                    league = new LeagueRecord { Id = new StoredOid(Host.Ids.NewId()), SeasonId = new StoredOid(seasonId), Step = 5 };
                    transaction.Put(LeagueCollections.Leagues, league.Id.Oid, null, league);
                }
                club = new ClubRecord { Id = Host.Ids.NewId(), IsNpc = true, Name = "Club", LeagueStep = 5, LeagueId = league.Id.Oid };
                transaction.Put(ClubModule.Clubs, club.Id, null, club);
                league.ClubIds.Add(new StoredOid(club.Id));
                transaction.Put(LeagueCollections.Leagues, league.Id.Oid, null, league);
            }
            var id = Host.Ids.NewId();
            transaction.Put(FieldPlayerCollections.FieldPlayers, id, null, new FieldPlayerRecord { Id = new StoredOid(id), ClubId = new StoredOid(club!.Id), FirstName = "Seed" });
        }
        transaction.Commit();
    }
}
