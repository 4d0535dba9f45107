using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// The server's composition root: the store, the feature modules' handlers, the job scheduler, the
/// push hub and the executor that runs all of it as one logical writer.
/// </summary>
public sealed class BackendHost : IDisposable
{
    private readonly IBackendExecutor executor;
    private readonly RequestPipeline pipeline;

    private BackendHost(BackendHostOptions options, WorldStore store, ModuleRegistry registry)
    {
        Clock = options.Clock;
        Store = store;
        Ids = new ObjectIdGenerator(Clock);
        Jobs = new JobQueue(Ids);
        Pushes = new PushHub();
        Log = options.Log;
        JobRunner = new JobRunner(store, Jobs, Ids, Pushes, Clock, Log, registry.Jobs);
        pipeline = new RequestPipeline(store, Jobs, JobRunner, Pushes, Ids, Clock, Log, registry, options.StorageBaseUrl);
        executor = options.ExecutorMode == ExecutorMode.Inline ? new InlineExecutor(Log) : new ThreadedExecutor(Log);
        executor.SetBackgroundWork(JobRunner);
    }

    public IBackendClock Clock { get; }

    public IBackendLog Log { get; }

    /// <summary>The database; used only on the executor, or between runs in inline mode.</summary>
    public WorldStore Store { get; }

    public ObjectIdGenerator Ids { get; }

    public JobQueue Jobs { get; }

    public JobRunner JobRunner { get; }

    public PushHub Pushes { get; }

    public IBackendExecutor Executor => executor;

    /// <summary>Opens the store and registers the modules; a duplicate key or an unusable database stops the start.</summary>
    public static BackendHost Start(BackendHostOptions options, params IReadOnlyList<IBackendModule> modules)
    {
        var registry = new ModuleRegistry(options.Log);
        registry.RegisterAll(modules);
        var store = WorldStore.Open(options.DataFolder, options.Clock);
        try
        {
            foreach (var collection in registry.Collections)
                store.EnsureCollection(collection);
            return new BackendHost(options, store, registry);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>Opens a connection whose replies and pushes go to the sink.</summary>
    public BackendConnection Open(IBackendConnectionSink sink) =>
        new(sink,
            (connection, envelope) => executor.Post(() => pipeline.Handle(connection, envelope)),
            connection => executor.Post(() => pipeline.Disconnected(connection)));

    /// <summary>A transport for a client in this process; requests and replies cross as JSON text.</summary>
    public InProcessTransport CreateTransport(IMonotonicClock clientClock) => new(this, clientClock);

    /// <summary>Runs waiting work here and now in inline mode; does nothing in threaded mode.</summary>
    public void RunPending() => executor.RunPending();

    internal void Post(Action work) => executor.Post(work);

    public void Dispose()
    {
        executor.Dispose();
        Store.Dispose();
    }
}
