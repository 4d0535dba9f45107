using System.Globalization;
using Larkspire.Backend.Bench;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Testing;

// Loopback only, bounded in clients and time: the in-process backend, one host on SQLite, one on PostgreSQL and two
// on one PostgreSQL database, in one run, so the figures compare as ratios.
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
var folders = new List<string>();
string Folder()
{
    var folder = Path.Combine(Path.GetTempPath(), "larkspire-bench-" + Guid.NewGuid().ToString("N"));
    folders.Add(folder);
    return folder;
}

var results = new List<LoadResult>();
try
{
    using (var embedded = BackendHost.Start(
        new BackendHostOptions { DataFolder = Folder(), Log = log, ExecutorMode = ExecutorMode.Threaded, StorageBaseUrl = "http://127.0.0.1:1/storage" },
        FeatureModules.Create([])))
    {
        results.Add(await LoadDriver.Run("in-process, SQLite", [() => Task.FromResult<IBenchConnection>(new InProcessConnection(embedded))], Clients, duration));
    }
    results.Add(await OnHosts("one host, SQLite", [null]));
    var postgres = ThrowAwayPostgres.Start();
    if (postgres.Unavailable is not null)
    {
        Console.Error.WriteLine(postgres.Unavailable + " The PostgreSQL cases are left out.");
    }
    else
    {
        results.Add(await OnHosts("one host, PostgreSQL", [ThrowAwayPostgres.NewDatabase(postgres)]));
        var shared = ThrowAwayPostgres.NewDatabase(postgres);
        results.Add(await OnHosts("two hosts, one PostgreSQL database", [shared, shared]));
    }
}
finally
{
    foreach (var folder in folders.Where(Directory.Exists))
        Directory.Delete(folder, recursive: true);
}

Console.WriteLine($"{Clients} clients; the cheap request (getServerTime) timed by one client with the others connected; then {duration.TotalSeconds:F0} s of the mixed load from all.");
Console.WriteLine("| Case | cheap p50 | cheap p99 | mixed requests/s | mixed p50 | mixed p99 |");
Console.WriteLine("|---|---|---|---|---|---|");
foreach (var result in results)
    Console.WriteLine(result.Row());
if (results.Count == 4)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"two hosts / one host on PostgreSQL: {results[3].PerSecond / results[2].PerSecond:F2}x (goal 1.6x)"));
var cheapGoal = results.Where(result => result.Case.StartsWith("one host", StringComparison.Ordinal)).All(result => result.CheapP99Ms < 1.0);
Console.WriteLine($"cheap request under 1 ms at p99 on one host: {(cheapGoal ? "yes" : "no")}");
return 0;

async Task<LoadResult> OnHosts(string name, IReadOnlyList<string?> stores)
{
    var servers = new List<BackendServer>();
    try
    {
        foreach (var store in stores)
        {
            servers.Add(await BackendServer.StartAsync(
                new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = Folder(), Store = store, Limits = new SocketLimits { MaxConnectionsPerAddress = Clients } },
                log,
                FeatureModules.Create([])));
        }
        var openers = servers
            .Select(server => new Uri(server.Addresses[0].Replace("http://", "ws://", StringComparison.Ordinal) + BackendServer.SocketPath))
            .Select(url => (Func<Task<IBenchConnection>>)(async () => await SocketConnection.Open(url)))
            .ToList();
        return await LoadDriver.Run(name, openers, Clients, duration);
    }
    finally
    {
        foreach (var server in servers)
            await server.DisposeAsync();
    }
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
