using System.Diagnostics;
using System.Globalization;
using Larkspire.Backend.Bench;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Testing;

// Loopback only, bounded in clients and time: the in-process backend, one host on SQLite, one on PostgreSQL and two
// on one PostgreSQL database, in one run, so the figures compare as ratios; then what one client can do to the others.
var quick = args.Contains("--quick");
if (args.Any(argument => argument != "--quick"))
{
    Console.Error.WriteLine("usage: Larkspire.Backend.Bench [--quick]");
    return 2;
}
#if DEBUG
Console.Error.WriteLine("warning: a Debug build; run with -c Release for figures that mean something.");
#endif
const int Clients = 200;
var duration = TimeSpan.FromSeconds(quick ? 3 : 10);
var log = new QuietLog();
var assets = ShippedAssets();
var folders = new List<string>();
string Folder()
{
    var folder = Path.Combine(Path.GetTempPath(), "larkspire-bench-" + Guid.NewGuid().ToString("N"));
    folders.Add(folder);
    return folder;
}

var results = new List<LoadResult>();
var extra = new List<string>();
try
{
    var devices = new BenchDevices(Clients);
    using (var embedded = BackendHost.Start(
        new BackendHostOptions { DataFolder = Folder(), Log = log, ExecutorMode = ExecutorMode.Threaded, AssetsFolder = assets, FileServerUrl = "http://127.0.0.1:1/files" },
        FeatureModules.Create([])))
    {
        var timings = new ServerTimings();
        embedded.Timings = timings;
        results.Add(await LoadDriver.Run("in-process, SQLite", [() => Task.FromResult<IBenchConnection>(new InProcessConnection(embedded))], devices, duration, timings));
    }
    results.Add(await OnHosts("one host, SQLite", [null], devices));
    var postgres = ThrowAwayPostgres.Start();
    if (postgres.Unavailable is not null)
    {
        Console.Error.WriteLine(postgres.Unavailable + " The PostgreSQL cases are left out.");
    }
    else
    {
        results.Add(await OnHosts("one host, PostgreSQL", [ThrowAwayPostgres.NewDatabase(postgres)], devices));
        var shared = ThrowAwayPostgres.NewDatabase(postgres);
        results.Add(await OnHosts("two hosts, one PostgreSQL database", [shared, shared], devices));
    }
}
finally
{
    foreach (var folder in folders.Where(Directory.Exists))
        Directory.Delete(folder, recursive: true);
}

Console.WriteLine($"{Clients} clients; the cheap request (getServerTime) timed by one client with the others connected; then {duration.TotalSeconds:F0} s of the mixed load from all, with the host's own queue wait and work of its cheap requests.");
Console.WriteLine("| Case | cheap p50 | cheap p99 | mixed requests/s | mixed p50 | mixed p99 | cheap queue wait p99 | cheap work p99 |");
Console.WriteLine("|---|---|---|---|---|---|---|---|");
foreach (var result in results)
    Console.WriteLine(result.Row());
if (results.Count == 4)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"two hosts / one host on PostgreSQL: {results[3].PerSecond / results[2].PerSecond:F2}x (goal 1.6x)"));
var sqlite = results[1];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"one host on SQLite under the mixed load: cheap queue wait p99 {sqlite.CheapWaitP99Ms:F3} ms (goal < 5 ms), work p99 {sqlite.CheapWorkP99Ms:F3} ms (goal < 1 ms)"));
foreach (var line in extra)
    Console.WriteLine(line);
return 0;

async Task<LoadResult> OnHosts(string name, IReadOnlyList<string?> stores, BenchDevices devices)
{
    var folder = Folder();
    await devices.SignUp(folder, stores[0], assets, log);
    var servers = new List<BackendServer>();
    var timings = new ServerTimings();
    try
    {
        foreach (var store in stores)
        {
            var server = await BackendServer.StartAsync(
                new HostSettings
                {
                    Urls = [new Uri("http://127.0.0.1:0")],
                    DataFolder = folder,
                    Store = store,
                    AssetsFolder = assets,
                    Limits = new SocketLimits { MaxConnectionsPerAddress = Clients + 16 },
                },
                log,
                FeatureModules.Create([]));
            server.Backend.Timings = timings;
            servers.Add(server);
        }
        var urls = servers.Select(server => new Uri(server.Addresses[0].Replace("http://", "ws://", StringComparison.Ordinal) + BackendServer.SocketPath)).ToList();
        var openers = urls.Select(url => (Func<Task<IBenchConnection>>)(async () => await SocketConnection.Open(url))).ToList();
        var result = await LoadDriver.Run(name, openers, devices, duration, timings);
        if (stores.Count == 1)
        {
            var handshakeMs = await StressCases.HandshakeUnderBurst(openers[0], devices);
            extra.Add(string.Create(CultureInfo.InvariantCulture, $"{name}: a new client's connect and handshake while another pipelines 5,000 requests: {handshakeMs:F1} ms"));
            if (stores[0] is { } database)
            {
                var (roundTrips, idle) = await RoundTrips(openers[0], devices, database);
                extra.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{name}: {roundTrips:F2} round trips to PostgreSQL per cheap request (goal at most 4); in a window as long without requests, {idle:F2} a request's worth"));
            }
            else
                await Flood(urls[0], openers[0], devices, name);
        }
        return result;
    }
    finally
    {
        foreach (var server in servers)
            await server.DisposeAsync();
    }
}

async Task Flood(Uri url, Func<Task<IBenchConnection>> open, BenchDevices devices, string name)
{
    var (workingSet, heap, served) = await StressCases.Flood(url, open, devices);
    extra.Add(string.Create(CultureInfo.InvariantCulture,
        $"{name}, 8 connections sending 15 MiB frames for 2 s: peak working set +{workingSet:F0} MiB, peak live heap +{heap:F0} MiB; a client served after: {(served ? "yes" : "no")}"));
}

// The host's own background work in the same time counts too, as it shares the database's capacity. A window as
// long without requests then shows how much of the count is that work and the database's own.
static async Task<(double PerRequest, double IdlePerRequest)> RoundTrips(Func<Task<IBenchConnection>> open, BenchDevices devices, string database)
{
    const int requests = 1_000;
    await using var connection = await open();
    await LoadDriver.Login(connection, devices, 0);
    await connection.Send("warm", LoadDriver.ServerTime);
    using var counter = await RoundTripCounter.Start(database);
    var started = Stopwatch.GetTimestamp();
    for (var n = 0; n < requests; n++)
        await connection.Send($"r{n}", LoadDriver.ServerTime);
    var busy = Stopwatch.GetElapsedTime(started);
    var counted = await counter.Finish();
    foreach (var (text, count) in counter.Commonest(6))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count / (double)requests:F2} a request: {text}"));
    using var idle = await RoundTripCounter.Start(database, published: true);
    await Task.Delay(busy);
    return (counted / (double)requests, await idle.Finish() / (double)requests);
}

static string ShippedAssets()
{
    var folder = new DirectoryInfo(AppContext.BaseDirectory);
    while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Larkspire.slnx")))
        folder = folder.Parent;
    return folder is null
        ? throw new DirectoryNotFoundException("The repository root, whose assets/backend the hosts serve, was not found.")
        : Path.Combine(folder.FullName, "assets", "backend");
}

/// <summary>Keeps the bench's output to its figures; errors still show.</summary>
internal sealed class QuietLog : IBackendLog
{
    public void Log(string message)
    {
    }

    public void Warning(string message) => Console.Error.WriteLine("warning: " + message);

    public void Error(string message) => Console.Error.WriteLine("error: " + message);
}
