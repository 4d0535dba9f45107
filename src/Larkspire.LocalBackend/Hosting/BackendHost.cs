using System.Diagnostics;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Developer;
using Larkspire.LocalBackend.Downloads;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Features.Content;
using Larkspire.LocalBackend.Files;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// The server's composition root: the store, the feature modules' handlers, the configuration documents and
/// downloadables with the file server that serves them, the job scheduler, the push hub, developer tools in
/// developer mode, and the executor that runs it: each connection's work in order, different connections' side by
/// side when the executor is pooled.
/// </summary>
public sealed class BackendHost : IDisposable
{
    private readonly IBackendExecutor executor;
    private readonly RequestPipeline pipeline;
    private readonly LoopbackFileServer? fileServer;
    private readonly OutageSwitch outage = new();
    private readonly HashSet<BackendConnection> connections = [];
    private readonly PostgresPushRelay? relay;

    private BackendHost(BackendHostOptions options, Startup startup, ModuleRegistry registry)
    {
        Clock = startup.Clock;
        Store = startup.Store;
        Content = startup.Content;
        fileServer = startup.FileServer;
        FileRoutes = startup.FileRoutes;
        Ids = new ObjectIdGenerator(Clock);
        Jobs = new JobQueue(Ids, registry.Jobs.Keys);
        Pushes = new PushHub();
        Log = options.Log;
        JobRunner = new JobRunner(Store, Jobs, Ids, Pushes, Clock, Log, registry.Jobs, Content.Configuration, registry.BudgetBookedHandlers);
        var storageBaseUrl = options.StorageBaseUrl.Length > 0 || Content.FileServerUrl is null
            ? options.StorageBaseUrl
            : $"{Content.FileServerUrl}/{FileServerRoutes.Storage}/Assets";
        pipeline = new RequestPipeline(
            Store, Jobs, JobRunner, Pushes, Ids, Clock, Log, registry, storageBaseUrl, Content, outage, sideBySide: options.ExecutorMode == ExecutorMode.Pooled);
        executor = options.ExecutorMode switch
        {
            ExecutorMode.Inline => new InlineExecutor(Log),
            ExecutorMode.Pooled => new PooledExecutor(Log, options.Workers),
            _ => new ThreadedExecutor(Log),
        };
        executor.SetBackgroundWork(new BackgroundWorkSet(Log, JobRunner, new StoreUpkeep(Store, Clock)));
        if (options.StoreConnection is { } shared)
        {
            relay = new PostgresPushRelay(
                shared,
                (target, message) => Post(() => Pushes.DeliverHere(target, message)),
                account => Post(() => pipeline.SessionEndedElsewhere(account)),
                Log);
            Pushes.Relay = relay;
        }
        if (startup.DeveloperClock is { } developerClock)
            Developer = new DeveloperTools(this, developerClock, outage);
    }

    public IBackendClock Clock { get; }

    public IBackendLog Log { get; }

    /// <summary>The database; used on the executor, or between runs in inline mode.</summary>
    public WorldStore Store { get; }

    public ObjectIdGenerator Ids { get; }

    public JobQueue Jobs { get; }

    public JobRunner JobRunner { get; }

    public PushHub Pushes { get; }

    /// <summary>The configuration documents, downloadables and publication times this run serves.</summary>
    public BackendContent Content { get; }

    /// <summary>The developer tools; null unless developer mode was asked for and the build honours it.</summary>
    public DeveloperTools? Developer { get; }

    /// <summary>"http://127.0.0.1:&lt;port&gt;" of the file server, or null when no assets folder is served.</summary>
    public string? FileServerUrl => fileServer?.Url;

    public IBackendExecutor Executor => executor;

    /// <summary>The shipped files by request target, for a server in front of the backend; null without assets.</summary>
    public FileServerRoutes? FileRoutes { get; }

    /// <summary>
    /// Loads and checks the documents and downloadables, opens the store, registers the modules and starts the
    /// file server. A broken document (<see cref="ConfigurationException"/>), a duplicate key or an unusable
    /// database stops the start.
    /// </summary>
    public static BackendHost Start(BackendHostOptions options, params IReadOnlyList<IBackendModule> modules)
    {
        var developerMode = DeveloperModeGate.Resolve(options.DeveloperMode);
        if (options.DeveloperMode && !developerMode)
            options.Log.Warning("Developer mode was asked for, but this is a release build; it stays off.");
        else if (developerMode)
            options.Log.Warning("Developer mode is on: the outage switch, the clock offset, the push injector and the cheats are available.");
        var registry = new ModuleRegistry(options.Log, developerMode);
        registry.RegisterAll([new ContentModule(), .. modules]);
        var layout = options.AssetsFolder is null ? null : new AssetLayout(options.AssetsFolder);
        var catalogue = layout is null ? ConfigurationCatalogue.Empty : ConfigurationCatalogue.Load(layout, registry.Documents);
        var manifest = layout is null ? DownloadableManifest.Empty : DownloadableManifest.Load(layout);
        var developerClock = developerMode ? new OffsetBackendClock(options.Clock) : null;
        var clock = developerClock ?? options.Clock;
        var store = options.StoreConnection is { } shared
            ? WorldStore.OpenPostgres(shared, clock)
            : WorldStore.Open(options.DataFolder, clock, options.Log);
        LoopbackFileServer? fileServer = null;
        FileServerRoutes? routes = null;
        try
        {
            foreach (var collection in registry.Collections)
                store.EnsureCollection(collection);
            var (lastPublished, fileTimes) = Publish(store, catalogue, manifest, layout, clock, developerClock);
            if (layout is not null)
                routes = new FileServerRoutes(manifest, layout);
            if (routes is not null && options.FileServerUrl is null)
                fileServer = new LoopbackFileServer(routes, options.Log);
            var content = new BackendContent(catalogue, manifest, lastPublished, fileTimes, fileServer?.Url ?? (routes is null ? null : options.FileServerUrl));
            options.Log.Log($"The backend serves {catalogue.Documents.Count} documents and {manifest.Entries.Count} downloadables; lastPublished is {lastPublished}.");
            return new BackendHost(options, new Startup(clock, developerClock, store, content, fileServer, routes), registry);
        }
        catch
        {
            fileServer?.Dispose();
            store.Dispose();
            throw;
        }
    }

    /// <summary>Opens a connection whose replies and pushes go to the sink; a network client gives its address.</summary>
    public BackendConnection Open(IBackendConnectionSink sink, string? remoteAddress = null)
    {
        var connection = new BackendConnection(sink, remoteAddress,
            (opened, envelope) => Submit(opened, envelope),
            closed =>
            {
                lock (connections)
                    connections.Remove(closed);
                executor.Post(closed, () => pipeline.Disconnected(closed));
            });
        lock (connections)
            connections.Add(connection);
        return connection;
    }

    /// <summary>Told each request's wait and work when set; null measures nothing.</summary>
    public IRequestTimings? Timings { get; set; }

    /// <summary>A transport for a client in this process; requests and replies cross as JSON text.</summary>
    public InProcessTransport CreateTransport(IMonotonicClock clientClock) => new(this, clientClock);

    /// <summary>Runs waiting work here and now in inline mode; does nothing in threaded mode.</summary>
    public void RunPending() => executor.RunPending();

    public void Dispose()
    {
        fileServer?.Dispose();
        executor.Dispose();
        relay?.Dispose();
        Store.Dispose();
    }

    /// <summary>Completes a new connection on the executor, then calls <paramref name="connected"/> unless it was refused.</summary>
    public void Accept(BackendConnection connection, Action connected) => executor.Post(connection, () => Admit(connection, connected));

    internal void Post(Action work) => executor.Post(work);

    private void Submit(BackendConnection connection, RequestEnvelope envelope)
    {
        if (Timings is null)
        {
            executor.Post(connection, () => pipeline.Handle(connection, envelope));
            return;
        }
        var queued = Stopwatch.GetTimestamp();
        executor.Post(connection, () =>
        {
            var started = Stopwatch.GetTimestamp();
            pipeline.Handle(connection, envelope);
            Timings?.Record(envelope, Stopwatch.GetElapsedTime(queued, started), Stopwatch.GetElapsedTime(started));
        });
    }

    /// <summary>Completes a connect on the executor: refused while an outage is forced.</summary>
    private void Admit(BackendConnection connection, Action connected)
    {
        if (outage.Active)
            connection.Drop();
        else
            connection.WhileOpen(connected);
    }

    internal void DropAllConnections()
    {
        List<BackendConnection> open;
        lock (connections)
            open = [.. connections];
        foreach (var connection in open)
            connection.Drop();
    }

    private static (long LastPublished, IReadOnlyDictionary<string, long> FileTimes) Publish(
        WorldStore store,
        ConfigurationCatalogue catalogue,
        DownloadableManifest manifest,
        AssetLayout? layout,
        IBackendClock clock,
        OffsetBackendClock? developerClock)
    {
        using var transaction = store.Begin();
        if (developerClock is not null)
            developerClock.OffsetMs = DeveloperTools.ReadOffset(store, transaction);
        var now = clock.NowMs;
        var lastPublished = PublicationLedger.Publish(store, transaction, ContentHash.Compute(catalogue, manifest, layout), now);
        var fileTimes = PublicationLedger.PublishFiles(transaction, manifest, now);
        transaction.Commit();
        return (lastPublished, fileTimes);
    }

    private sealed record Startup(
        IBackendClock Clock,
        OffsetBackendClock? DeveloperClock,
        WorldStore Store,
        BackendContent Content,
        LoopbackFileServer? FileServer,
        FileServerRoutes? FileRoutes);
}
