/*
 * Checks that a request's writes, pushes and stored reply stand or fall together, and that a
 * resent request id gets its kept reply instead of a second charge. xUnit builds a new instance
 * for each test case, so every case has its own backend and world. Requests go in through a
 * TestClient; the outcome is read from the reply, from the recorded pushes and from a transaction
 * opened directly on the store. LoggedIn clears the sink, so login traffic does not count among
 * the pushes.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

/// <summary>Run on each store by <see cref="AtomicityAndReplayOnSqliteTests"/> and <see cref="AtomicityAndReplayOnPostgresTests"/>.</summary>
public abstract class AtomicityAndReplayTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    private readonly StoreRig rig;
    private readonly TestBackend backend;

    protected AtomicityAndReplayTests(StoreKind kind)
    {
        // For PostgreSQL the rig supplies a new database. For SQLite its connection is null, and
        // the backend then keeps its world in a temporary folder of its own.
        rig = new StoreRig(kind);
        backend = new TestBackend(new TestBackendSetup { StoreConnection = rig.Connection }, new WalletModule());
    }

    [SkippableTheory]
    [InlineData("chargeThenThrow")]
    [InlineData("chargeThenRefuse")]
    public void AFailedRequestLeavesNoWriteNoPushAndNoStoredReply(string eventKey)
    {
        var client = backend.LoggedIn(Player);

        var reply = client.Event("r1", eventKey, "\"amount\":30");

        Assert.NotNull(reply.ErrorsJson);
        Assert.Empty(client.Sink.Pushes);
        using var transaction = backend.Host.Store.Begin();
        // WalletOf gives 100 when no wallet is stored, so this holds if the write was undone; a
        // leaked charge would show 70.
        Assert.Equal(WalletModule.StartBalance, WalletModule.WalletOf(transaction, Player).Wallet.Balance);
        Assert.Empty(transaction.FindByOwner(WalletModule.Receipts, Player));
        Assert.Null(new ReplyArchive().Find(transaction, Player, "r1"));
    }

    [SkippableFact]
    public void ARefusedRequestRunsAgainWhenResent()
    {
        var client = backend.LoggedIn(Player);
        // 1000 is more than the starting 100, so this is refused. Had the refusal been kept under
        // "r1", the second call would get it back instead of a balance of 90.
        client.Event("r1", "charge", "\"amount\":1000");

        var retry = client.Event("r1", "charge", "\"amount\":10");

        Assert.Null(retry.ErrorsJson);
        Assert.Equal(90, retry.Data.GetData(WireKeys.ScriptData)!.GetLong("balance"));
    }

    [SkippableFact]
    public void ARepeatedRequestIdChargesOnceAndGetsTheSameReply()
    {
        var client = backend.LoggedIn(Player);

        var replies = new List<Outbound>();
        for (var attempt = 0; attempt < 4; attempt++)
        {
            // Moving the clock before each send gives the four replies different server times,
            // while the rest of their text must stay equal.
            backend.Clock.Advance(7_000);
            replies.Add(client.Event("buy-1", "charge", "\"amount\":10"));
        }

        using (var transaction = backend.Host.Store.Begin())
        {
            Assert.Equal(90, WalletModule.WalletOf(transaction, Player).Wallet.Balance);
            Assert.Single(transaction.FindByOwner(WalletModule.Receipts, Player));
        }
        Assert.All(replies, reply => Assert.Equal(replies[0].WithoutServerTime(), reply.WithoutServerTime()));
        Assert.Equal(4, replies.Select(reply => reply.ServerTime).Distinct().Count());
        // The clock has not moved since the last send, so a replayed reply must carry the current
        // time and not that of the first run.
        Assert.Equal(backend.Clock.NowMs, replies[^1].ServerTime);
        // Four sends with one push show that a replay does not queue the push again.
        Assert.Single(client.Sink.Pushes);
    }

    [SkippableFact]
    public void APlayersLockReplayLookupAndDueCheckReachADatabaseServerAsOneCommand()
    {
        Skip.If(rig.Kind != StoreKind.Postgres, "only a database server is reached by round trips");
        var client = backend.LoggedIn(Player);
        using var trace = new ActivitySource("Larkspire.LocalBackend.Tests.RoundTrips");
        var commands = new ConcurrentQueue<string>();
        // Set once the request's activity exists. The listener reads the variable when a command
        // stops, so commands from before, such as those of the login, do not match.
        ActivityTraceId traceId = default;
        using var listener = new ActivityListener
        {
            ShouldListenTo = source => source.Name is "Npgsql" || ReferenceEquals(source, trace),
            Sample = (ref ActivityCreationOptions<ActivityContext> _) => ActivitySamplingResult.AllData,
            ActivityStopped = activity =>
            {
                if (activity.Source.Name == "Npgsql" && activity.TraceId == traceId)
                    commands.Enqueue(activity.GetTagItem("db.query.text") as string ?? "");
            },
        };
        // Must come before StartActivity, which returns null when no listener samples the source.
        ActivitySource.AddActivityListener(listener);

        // Npgsql's activities become children of the current one. With the inline executor the
        // request runs within this block, so its commands share the trace id.
        using (var request = trace.StartActivity("read"))
        {
            traceId = request!.TraceId;
            Assert.Null(client.Event("read-1", "whoAmI").ErrorsJson);
        }

        // The inline executor's background slice may follow in the same trace; the request's own reads are one command.
        var start = Assert.Single(commands, text => text.Contains("pg_advisory_xact_lock", StringComparison.Ordinal));
        // The command that takes the lock must also look up the reply and check for due jobs; the
        // last assertion rules out a second lookup of the reply.
        Assert.Contains("FROM replies", start, StringComparison.Ordinal);
        Assert.Contains("EXISTS (SELECT 1 FROM jobs", start, StringComparison.Ordinal);
        Assert.Single(commands, text => text.Contains("FROM replies", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void ARequestThatChangesNothingKeepsNoReplyAndRunsAgainWhenResent()
    {
        var client = backend.LoggedIn(Player);

        var first = client.Event("read-1", "whoAmI");
        var again = client.Event("read-1", "whoAmI");
        // The control case: a request that writes does keep its reply, so the missing "read-1"
        // below is not just a lookup that never finds anything.
        client.Event("write-1", "charge", "\"amount\":10");

        Assert.Equal(Player, first.Data.GetData(WireKeys.ScriptData)!.GetString("playerId"));
        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        using var transaction = backend.Host.Store.Begin();
        Assert.Null(new ReplyArchive().Find(transaction, Player, "read-1"));
        Assert.NotNull(new ReplyArchive().Find(transaction, Player, "write-1"));
    }

    [SkippableFact]
    public void RepliesAreKeptPerAccount()
    {
        var first = backend.LoggedIn(Player);
        var second = backend.LoggedIn("bbbbbbbbbbbbbbbbbbbbbbbb");

        // The amounts differ so that a mix-up shows: 100 - 25 gives 75, whereas a reply found by
        // request id alone would say 90.
        first.Event("same-id", "charge", "\"amount\":10");
        var other = second.Event("same-id", "charge", "\"amount\":25");

        Assert.Equal(75, other.Data.GetData(WireKeys.ScriptData)!.GetLong("balance"));
    }

    [SkippableFact]
    public void ARequestsWritesSurviveReopeningTheStore()
    {
        // Uses a world apart from the backend's, so the test can close and reopen the store
        // itself.
        using var world = new StoreRig(rig.Kind);
        var clock = new Larkspire.LocalBackend.Clock.ManualBackendClock(TestBackend.StartMs);
        using (var store = world.Open(clock))
        {
            // No module registers its collections here, so the test must create this one before
            // writing to it.
            store.EnsureCollection(WalletModule.Wallets);
            using var transaction = store.Begin();
            transaction.Put(WalletModule.Wallets, "aaaaaaaaaaaaaaaaaaaaaaab", Player, new Wallet(42));
            transaction.Commit();
        }

        // The first store is already disposed, so the wallet has to come from the database and not
        // from anything that store held in memory.
        using (var reopened = world.Open(clock))
        {
            using var transaction = reopened.Begin();
            Assert.Equal(new Wallet(42), transaction.Get(WalletModule.Wallets, "aaaaaaaaaaaaaaaaaaaaaaab"));
        }
    }

    public void Dispose()
    {
        backend.Dispose();
        rig.Dispose();
        GC.SuppressFinalize(this);
    }
}
