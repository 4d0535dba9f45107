/*
 * Checks the tools a host offers in developer mode: a simulated outage, a clock offset and
 * injected pushes. Each test starts a backend through Start, uses the tools on the host, lets the
 * backend work through what is pending and then looks at what clients received. The data folder
 * and database belong to the test, so a backend started later in the same test finds what the
 * earlier one stored.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Developer;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Developer;

/// <summary>Run on each store by <see cref="DeveloperToolsOnSqliteTests"/> and <see cref="DeveloperToolsOnPostgresTests"/>.</summary>
public abstract class DeveloperToolsTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";
    private const long Hour = 3_600_000;

    private readonly TempFolder data = new();
    private readonly string? database;

    protected DeveloperToolsTests(StoreKind kind) => database = PostgresServer.DatabaseFor(kind);

    /// <summary>
    /// Both must be true; a request for developer mode in any other build resolves to false instead
    /// of failing.
    /// </summary>
    [SkippableTheory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void DeveloperModeIsHonouredOnlyInADebugBuild(bool requested, bool debugBuild, bool expected) =>
        Assert.Equal(expected, DeveloperModeGate.Resolve(requested, debugBuild));

    [SkippableFact]
    public void WithoutDeveloperModeThereAreNoTools()
    {
        using var backend = Start(developerMode: false);

        Assert.Null(backend.Host.Developer);
    }

    [SkippableFact]
    public void TheOutageMakesTheClientUnavailableUntilItIsSwitchedOff()
    {
        using var backend = Start();
        using var rig = new ClientRig(backend.Host, Player);
        rig.LogIn();
        var transitions = new List<bool>();
        // Subscribed after the login, so the list holds only the changes caused by the outage.
        rig.Client.AvailabilityChanged += transitions.Add;

        backend.Host.Developer!.SetOutage(true);
        rig.Step();
        Assert.False(rig.Client.Available);
        // The same limit of 20_000 ms applies before and after the switch, so the return below is
        // due to the outage ending and not to a longer wait.
        Assert.False(rig.StepUntilAvailable(withinMs: 20_000), "no connection is admitted during the outage");

        backend.Host.Developer.SetOutage(false);
        Assert.True(rig.StepUntilAvailable(withinMs: 20_000));

        // One loss and one return: attempts that fail during the outage must not raise the event
        // again.
        Assert.Equal([false, true], transitions);
        // The test does not log in a second time, so the client has to regain its session by
        // itself.
        Assert.True(rig.Client.Authenticated);
    }

    [SkippableFact]
    public void ARequestSentDuringTheOutageDropsItsConnection()
    {
        using var backend = Start();
        var client = backend.LoggedIn(Player);
        backend.Host.Developer!.SetOutage(true);
        backend.Host.RunPending();
        Assert.Equal(1, client.Sink.ClosedCount);

        // This connection is opened with the outage already on. Its request gets no answer, not
        // even an error, and the connection is closed.
        var late = backend.Connect();
        late.Connection.Submit(new RequestEnvelope("r", 30_000, TestClient.EventText("whoAmI")));
        backend.Host.RunPending();

        Assert.Empty(late.Sink.Items);
        Assert.Equal(1, late.Sink.ClosedCount);
        Assert.True(backend.Host.Developer.OutageActive);
    }

    [SkippableFact]
    public void TheClockOffsetMovesServerTimeAndIdsAndIsKeptAcrossRestarts()
    {
        // The block disposes this backend before the next one opens the same store.
        using (var backend = Start())
        {
            backend.Host.Developer!.SetClockOffset(2 * Hour);
            // Advancing adds to the offset already set: 2 hours + 1 hour = 3 hours.
            backend.Host.Developer.AdvanceClock(Hour);
            var reply = backend.LoggedIn(Player).Event("t", "whoAmI");

            Assert.Equal(TestBackend.StartMs + (3 * Hour), reply.ServerTime);
            // Ids carry their creation time in seconds, so they must follow the shifted clock too.
            Assert.Equal((TestBackend.StartMs + (3 * Hour)) / 1000, ObjectIdGenerator.CreationSeconds(backend.Host.Ids.NewId()));
        }

        using (var restarted = Start())
        {
            Assert.Equal(3 * Hour, restarted.Host.Developer!.ClockOffsetMs);
            Assert.Equal(TestBackend.StartMs + (3 * Hour), restarted.Host.Clock.NowMs);
        }

        // The offset is still stored, but without developer mode it is not applied and the clock
        // reads the plain start time.
        using var release = Start(developerMode: false);
        Assert.Equal(TestBackend.StartMs, release.Host.Clock.NowMs);
    }

    [SkippableFact]
    public void AnInjectedPushReachesOnlyTheOnlineAccount()
    {
        using var backend = Start();
        var player = backend.LoggedIn(Player);
        var other = backend.LoggedIn("bbbbbbbbbbbbbbbbbbbbbbbb");

        backend.Host.Developer!.InjectPush(Player, "defaultPush", """{"any":[1,"two"]}""");
        // No client is logged in to this account. The push must neither throw nor turn up at
        // another client.
        backend.Host.Developer.InjectPush("cccccccccccccccccccccccc", "playerUpdated");
        backend.Host.RunPending();

        var push = Assert.Single(player.Sink.Pushes);
        Assert.Equal(MessageTypes.ScriptMessage, push.MessageType);
        Assert.Equal("defaultPush", push.Code);
        // The payload arrives with exactly the text that was injected.
        Assert.Equal("""{"any":[1,"two"]}""", push.Text);
        Assert.Empty(other.Sink.Pushes);
    }

    /// <summary>
    /// The array is valid JSON and refused all the same. The exception comes from the call itself,
    /// before anything pending is run.
    /// </summary>
    [SkippableTheory]
    [InlineData("[1]")]
    [InlineData("not json")]
    [InlineData("")]
    public void AnInjectedPayloadMustBeAnObject(string payload)
    {
        using var backend = Start();

        Assert.Throws<ArgumentException>(() => backend.Host.Developer!.InjectPush(Player, "defaultPush", payload));
    }

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Calls within one test share folder and database, which is what lets the clock test see a
    /// stored offset after a restart.
    /// </summary>
    private TestBackend Start(bool developerMode = true) =>
        new(new TestBackendSetup { DataFolder = data.Path, StoreConnection = database, DeveloperMode = developerMode }, new WalletModule());
}
