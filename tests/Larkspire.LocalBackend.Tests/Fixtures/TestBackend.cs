using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>A backend on the inline executor and a clock the test sets, in a fresh folder.</summary>
public sealed class TestBackend : IDisposable
{
    public const long StartMs = 1_767_225_600_000;

    private readonly TempFolder folder = new();

    public TestBackend(params IBackendModule[] modules)
    {
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = folder.Path,
                Log = Log,
                Clock = Clock,
                ExecutorMode = ExecutorMode.Inline,
                StorageBaseUrl = "http://127.0.0.1:1/storage/Assets",
            },
            [new LoginModule(), .. modules]);
    }

    public ManualBackendClock Clock { get; } = new(StartMs);

    public ListLog Log { get; } = new();

    public BackendHost Host { get; }

    public InlineExecutor Executor => (InlineExecutor)Host.Executor;

    public TestClient Connect() => new(Host);

    public TestClient LoggedIn(string account)
    {
        var client = Connect();
        client.Login(account);
        client.Sink.Clear();
        return client;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
