using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>A backend on the inline executor (unless the setup asks for another) and a clock the test sets, in a fresh folder unless one is given.</summary>
public sealed class TestBackend : IDisposable
{
    public const long StartMs = 1_767_225_600_000;

    private readonly TempFolder? folder;

    public TestBackend(params IBackendModule[] modules)
        : this(new TestBackendSetup(), modules)
    {
    }

    public TestBackend(TestBackendSetup setup, params IBackendModule[] modules)
    {
        Clock = new ManualBackendClock(setup.StartMs);
        if (setup.DataFolder is null)
            folder = new TempFolder();
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = setup.DataFolder ?? folder!.Path,
                StoreConnection = setup.StoreConnection,
                Log = Log,
                Clock = Clock,
                ExecutorMode = setup.ExecutorMode,
                // Without assets there is no file server, so a fixed location stands in for it.
                StorageBaseUrl = setup.AssetsFolder is null ? "http://127.0.0.1:1/storage/Assets" : "",
                AssetsFolder = setup.AssetsFolder,
                DeveloperMode = setup.DeveloperMode,
            },
            [new LoginModule(), .. modules]);
    }

    public ManualBackendClock Clock { get; }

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
        folder?.Dispose();
    }
}
