/*
 * Starts a BackendHost on a temporary data folder and checks which registrations it rejects, what
 * it logs, and that the threaded executor makes progress without being driven by the caller. Tests
 * go through the Start overloads, which give the host the folder, log and clock of the current
 * test instance. DelegateModule turns a lambda into a module, so a test can claim just the key it
 * wants to clash. SignallingSink records what a connection receives and lets the test thread wait
 * for the worker thread to deliver it.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class BackendHostTests : IDisposable
{
    /// <summary>
    /// Upper bound for one wait, not a delay: a passing test goes on as soon as the item arrives.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();
    private readonly ListLog log = new();

    /// <summary>
    /// The first column picks the branch in the switch of the test, and "collection" takes its
    /// default. Copy is named second in each message because it is the last module handed to Start.
    /// </summary>
    public static TheoryData<string, string> Duplicates => new()
    {
        { "event", "The event \"charge\" is registered by both TestWallet and Copy." },
        { "request", "The request \"EndSessionRequest\" is registered by both TestLogin and Copy." },
        { "job", "The job kind \"tick\" is registered by both TestTicks and Copy." },
        { "collection", "The collection \"wallets\" is registered by both TestWallet and Copy." },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void ADuplicateRegistrationStopsTheStartNamingBothModules(string kind, string expected)
    {
        var copy = new DelegateModule("Copy", registry =>
        {
            switch (kind)
            {
                case "event": registry.Event("charge", _ => { }); break;
                case "request": registry.Request(RequestTypes.EndSession, _ => { }); break;
                case "job": registry.Job("tick", _ => { }); break;
                default: registry.Collection(WalletModule.Wallets); break;
            }
        });

        var error = Assert.Throws<InvalidOperationException>(() => Start(ExecutorMode.Inline, new LoginModule(), new WalletModule(), new TickModule(), copy));

        Assert.Equal(expected, error.Message);
    }

    [Theory]
    [InlineData(RequestTypes.LogEvent)]
    [InlineData(RequestTypes.Handshake)]
    public void TheBackendsOwnRequestTypesCannotBeTakenOver(string requestType) =>
        Assert.Throws<ArgumentException>(() => Start(ExecutorMode.Inline, new DelegateModule("Thief", registry => registry.Request(requestType, _ => { }))));

    [Fact]
    public void EveryRegisteredKeyIsLoggedOnce()
    {
        using var host = Start(ExecutorMode.Inline, new LoginModule(), new WalletModule());

        // Assert.Single with a predicate fails on no match as well as on two, so it covers both a
        // missing and a repeated log line.
        Assert.Single(log.Lines, line => line.Contains("\"charge\""));
        Assert.Single(log.Lines, line => line.Contains("\"EndSessionRequest\""));
    }

    [Fact]
    public void TheWorkerThreadAnswersRequestsAndRunsDueJobsByItself()
    {
        // This clock moves only when told to, so the job below cannot fall due before the Advance
        // call.
        var clock = new ManualBackendClock(TestBackend.StartMs);
        using var host = Start(ExecutorMode.Threaded, clock, new LoginModule(), new TickModule());
        var sink = new SignallingSink();
        var connection = host.Open(sink);

        connection.Submit(new RequestEnvelope("login", 30_000, """{"requestType":"DeviceAuthenticationRequest","deviceId":"aaaaaaaaaaaaaaaaaaaaaaaa"}"""));
        // Waiting for the login reply first fixes its place as item 0, so the push of the job must
        // be item 1.
        Assert.True(sink.Wait(1, Patience));
        // The store belongs to the worker: even a test schedules through it.
        host.Executor.Post(() =>
        {
            using var transaction = host.Store.Begin();
            // The job is committed before the clock moves, so it is already stored when the time
            // reaches its due moment, exactly 1,000 ms on. Nothing afterwards prompts the host;
            // the worker has to notice the due job itself.
            host.Jobs.Schedule(transaction, "tick", clock.NowMs + 1_000, "aaaaaaaaaaaaaaaaaaaaaaaa", TickModule.Payload("alarm"));
            transaction.Commit();
            clock.Advance(1_000);
        });

        Assert.True(sink.Wait(2, Patience));
        Assert.Equal("tick", sink.Items[1].Code);
    }

    public void Dispose() => folder.Dispose();

    private BackendHost Start(ExecutorMode mode, params IBackendModule[] modules) =>
        Start(mode, new ManualBackendClock(TestBackend.StartMs), modules);

    private BackendHost Start(ExecutorMode mode, IBackendClock clock, params IBackendModule[] modules) =>
        BackendHost.Start(new BackendHostOptions { DataFolder = folder.Path, Log = log, Clock = clock, ExecutorMode = mode }, modules);

    private sealed class DelegateModule(string name, Action<ModuleRegistry> register) : IBackendModule
    {
        public string Name => name;

        public void Register(ModuleRegistry registry) => register(registry);
    }

    private sealed class SignallingSink : IBackendConnectionSink
    {
        private readonly RecordingSink inner = new();
        /// <summary>
        /// Gains one permit per recorded reply or push. The release comes after the recording, so a
        /// woken waiter finds the item already in the list.
        /// </summary>
        private readonly SemaphoreSlim arrivals = new(0);

        public IReadOnlyList<Outbound> Items => inner.Items;

        public void Reply(string requestId, string text)
        {
            inner.Reply(requestId, text);
            arrivals.Release();
        }

        public void Push(Larkspire.LocalBackend.Pushes.PushMessage message)
        {
            inner.Push(message);
            arrivals.Release();
        }

        /// <summary>
        /// Releases no permit, so a close does not wake a waiter.
        /// </summary>
        public void Closed() => inner.Closed();

        /// <summary>
        /// Returns true once at least count items are recorded, counting from the start and not
        /// from this call. A permit only prompts a new look at the count: if the first item came
        /// before Wait(1), its permit is still there, so Wait(2) takes it, sees one item and waits
        /// again. The patience applies to each arrival, so the whole call can last longer than
        /// that.
        /// </summary>
        public bool Wait(int count, TimeSpan patience)
        {
            while (inner.Items.Count < count)
            {
                if (!arrivals.Wait(patience))
                    return false;
            }
            return true;
        }
    }
}
