using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Time;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Bench;

/// <summary>
/// A backend on the inline executor in a folder of its own, with one logged-in connection, and optionally a
/// number of stored replies of that player and sessions of other players, all recent enough to be kept.
/// </summary>
internal sealed class BenchWorld : IDisposable
{
    public const string Player = "0123456789abcdef01234567";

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
                DataFolder = folder,
                Log = new SilentLog(),
                Clock = new SystemBackendClock(),
                ExecutorMode = ExecutorMode.Inline,
                StorageBaseUrl = "http://127.0.0.1:1/storage/Assets",
            },
            [new BenchLoginModule(), new TimeModule()]);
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

    private void Seed(int count)
    {
        if (count == 0)
            return;
        var now = Host.Clock.NowMs;
        var archive = new ReplyArchive();
        var sessions = new SessionStore();
        using var transaction = Host.Store.Begin();
        for (var i = 0; i < count; i++)
        {
            var index = i.ToString("x24", CultureInfo.InvariantCulture);
            archive.Store(transaction, Player, "seed-" + index, ReplyArchive.RequestHash("getServerTime", index), "{\"scriptData\":{\"time\":0}}", now);
            sessions.Create(transaction, index, now);
        }
        transaction.Commit();
    }
}
