using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.Season.Bench;

/// <summary>
/// A backend with the production feature modules and the shipped configuration in a folder of its own, whose world is
/// built from the given seed when the first device signs in: every league step's league of computer clubs, with all
/// their fixtures. Snapshots are frozen as a match's own job freezes them, at its lock.
/// </summary>
internal sealed class SeasonWorld : IDisposable
{
    private readonly string folder;
    private readonly ManualBackendClock clock;
    private readonly BackendHost host;

    public SeasonWorld(string assetsFolder, string seed, long startMs)
    {
        folder = Path.Combine(Path.GetTempPath(), "larkspire-season-" + Guid.NewGuid().ToString("N"));
        clock = new ManualBackendClock(startMs);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(folder, "data"),
                AssetsFolder = assetsFolder,
                Log = new QuietLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                StorageBaseUrl = "http://127.0.0.1:1/storage/Assets",
                FileServerUrl = "http://127.0.0.1:1/files",
            },
            FeatureModules.Create([], new WorldOptions { Seed = seed, Zone = TimeZoneInfo.Utc }));
        SignIn();
    }

    public LocalBackend.Configuration.ConfigurationCatalogue Configuration => host.Content.Configuration;

    /// <summary>Every league of the running season with its matches in kick-off order.</summary>
    public List<(LeagueRecord League, List<MatchRecord> Matches)> Leagues()
    {
        using var transaction = host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId) ?? throw new InvalidOperationException("No world was built.");
        return transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, world.SeasonId)
            .Select(document => document.Record)
            .OrderBy(league => league.Step)
            .Select(league => (league, transaction.FindBy(MatchesModule.Matches, "league", league.Id.Oid).Select(document => document.Record)
                .OrderBy(match => match.StartTime).ThenBy(match => match.Id, StringComparer.Ordinal).ToList()))
            .ToList();
    }

    /// <summary>Opens the work the matches of one season are frozen in; nothing of it is kept.</summary>
    public StoreTransaction Begin() => host.Store.Begin();

    /// <summary>The match's snapshot frozen at its lock, as its own job freezes it.</summary>
    public StoredMatchSnapshot Freeze(StoreTransaction transaction, MatchRecord match)
    {
        var lockTime = MatchSnapshots.LockTime(Configuration, match);
        var work = new WorldWork(transaction, host.Ids, new PushOutbox(), host.Jobs, Configuration, lockTime);
        return MatchSnapshots.For(work, match);
    }

    /// <summary>The reply a device gets for the snapshot, as the backend answers it.</summary>
    public BackendData Reply(StoredMatchSnapshot stored) => BackendJson.Parse(new RequestData()
        .AddObject("snapShot", MatchSnapshotWire.Record(stored.Snapshot))
        .AddObject("properties", Configuration.FindProperty(MatchCalculationModule.PropertiesShortCode))
        .AddObject("predefinedMatchResultProperties", Configuration.FindProperty(MatchCalculationModule.TiersShortCode))
        .ToJson());

    public static BackendData Wire(MatchRecord match) => BackendJson.Parse(MatchWire.Record(match).ToJson());

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The first sign-in builds the world.
    private void SignIn()
    {
        var sink = new ReplySink();
        var connection = host.Open(sink);
        connection.Submit(new RequestEnvelope("season-1", 30_000,
            $"{{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"season-bench-{clock.NowMs.ToString(CultureInfo.InvariantCulture)}\",\"deviceSecret\":\"{new string('A', 43)}\"}}"));
        host.RunPending();
        if (sink.Text is null || BackendJson.Parse(sink.Text).GetData(WireKeys.Error) is { } errors)
            throw new InvalidOperationException("The sign-in that builds the world failed: " + (sink.Text ?? "no reply"));
    }

    private sealed class ReplySink : IBackendConnectionSink
    {
        public string? Text { get; private set; }

        public void Reply(string requestId, string text) => Text = text;

        public void Push(PushMessage message)
        {
        }

        public void Closed()
        {
        }
    }

    private sealed class QuietLog : IBackendLog
    {
        public void Log(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message) => Console.Error.WriteLine(message);
    }
}
