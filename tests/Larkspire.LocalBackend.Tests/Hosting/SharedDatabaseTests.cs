/*
 * Checks that jobs, request ids, pushes and session ends work across hosts that have only a
 * database in common. Each test creates a database, starts two backends on it through Host, acts
 * on one or both and looks at the outcome on the other or in the store. News from one host reaches
 * the other with a delay, so the tests poll and call RunPending on the receiving host until it
 * shows up.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

/// <summary>Two hosts in one process over one PostgreSQL database, as several servers of one game would run.</summary>
public sealed class SharedDatabaseTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    /// <summary>
    /// Backends in the order they were started; Host adds to it and Dispose empties them out in
    /// reverse.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    [SkippableFact]
    public void EachDueJobRunsOnceWhicheverHostClaimsIt()
    {
        var database = PostgresServer.NewDatabase();
        // Each host gets its own module, so the runs are recorded apart and no list is shared
        // between the two threads.
        var (firstTicks, secondTicks) = (new TickModule(), new TickModule());
        var first = Host(database, firstTicks);
        var second = Host(database, secondTicks);
        var labels = Enumerable.Range(0, 60).Select(i => "j" + i).ToList();
        using (var transaction = first.Host.Store.Begin())
        {
            // The jobs are due at the start time, so both hosts can claim them at once. The six
            // labels ending in 7 (j7, j17 up to j57) carry the player's id, the others none, so
            // both kinds are raced for.
            foreach (var label in labels)
                first.Host.Jobs.Schedule(transaction, "tick", TestBackend.StartMs, label.EndsWith('7') ? Player : null, TickModule.Payload(label));
            transaction.Commit();
        }

        Parallel.Invoke(first.Host.RunPending, second.Host.RunPending);

        var ran = firstTicks.Runs.Concat(secondTicks.Runs).Select(run => run.Label).ToList();
        // Comparing the sorted lists catches both faults: a job run twice makes the list longer
        // than 60, a lost one makes it shorter.
        Assert.Equal(labels.Order(StringComparer.Ordinal), ran.Order(StringComparer.Ordinal));
        using var check = first.Host.Store.Begin();
        Assert.Equal(0, first.Host.Jobs.CountWaiting(check));
    }

    [SkippableFact]
    public void TheSameRequestIdSentToTwoHostsIsAnsweredOnceAndReplayedByTheOther()
    {
        var database = PostgresServer.NewDatabase();
        var first = Host(database, new WalletModule());
        var second = Host(database, new WalletModule());
        var onFirst = first.Connect();
        var token = onFirst.Login(Player).Data.GetString(WireKeys.AuthToken)!;
        // A second login would end the first connection's session, so the second host's connection restores it.
        var onSecond = second.Connect();
        Assert.Equal(true, onSecond.Send("h", Handshake(token)).Data.GetBoolean(WireKeys.SessionValid));

        for (var round = 0; round < 10; round++)
        {
            var id = "buy-" + round;
            Outbound? a = null, b = null;
            // Both hosts get the same id at the same time. Either may do the work, but the other
            // has to give the same answer.
            Parallel.Invoke(
                () => a = onFirst.Event(id, "charge", "\"amount\":5"),
                () => b = onSecond.Event(id, "charge", "\"amount\":5"));

            Assert.Null(a!.ErrorsJson);
            Assert.Equal(a.WithoutServerTime(), b!.WithoutServerTime());
        }

        using var transaction = first.Host.Store.Begin();
        // Ten rounds of 5 make 50, although 20 charges were sent; running the repeats as well
        // would have cost 100.
        Assert.Equal(WalletModule.StartBalance - 50, WalletModule.WalletOf(transaction, Player).Wallet.Balance);
        Assert.Equal(10, transaction.FindByOwner(WalletModule.Receipts, Player).Count);
    }

    [SkippableFact]
    public void APushForAPlayerReachesTheHostThatHoldsThePlayersConnection()
    {
        var database = PostgresServer.NewDatabase();
        var sender = Host(database, new WalletModule());
        var holder = Host(database, new WalletModule());
        var client = holder.LoggedIn(Player);
        var outbox = new PushOutbox();
        outbox.QueueScript(Player, "balanceChanged", "{\"balance\":7}");
        // Nobody is connected under this id, so its push must not turn up at the client.
        outbox.QueueScript("bbbbbbbbbbbbbbbbbbbbbbbb", "balanceChanged", "{\"balance\":1}");

        // The sending host has no connection for the player, so the push can arrive only by way of
        // the other host.
        sender.Host.Pushes.Flush(outbox);

        // Waits at most 100 times 50 ms, about 5 seconds, and stops at the first push.
        for (var wait = 0; wait < 100 && client.Sink.Pushes.Count == 0; wait++)
        {
            Thread.Sleep(50);
            holder.Host.RunPending();
        }
        var push = Assert.Single(client.Sink.Pushes);
        Assert.Equal((MessageTypes.ScriptMessage, "balanceChanged", "{\"balance\":7}"), (push.MessageType, push.Code, push.Text));
    }

    [SkippableTheory]
    [InlineData("end")]
    [InlineData("login")]
    public void EndingOrReplacingTheSessionOnOneHostEndsThePlayersConnectionsOnTheOther(string how)
    {
        var database = PostgresServer.NewDatabase();
        var acting = Host(database, new WalletModule());
        var holder = Host(database, new WalletModule());
        var first = acting.Connect();
        var token = first.Login(Player).Data.GetString(WireKeys.AuthToken)!;
        // Two connections on one session, to show that the end reaches both and not just the first
        // one found.
        var held = Enumerable.Range(0, 2).Select(_ => holder.Connect()).ToList();
        foreach (var client in held)
            Assert.Equal(true, client.Send("h", Handshake(token)).Data.GetBoolean(WireKeys.SessionValid));

        // The session ends either by request or because a new login of the same player replaces
        // it.
        var reply = how == "end" ? first.Send("x", "{\"requestType\":\"EndSessionRequest\"}") : acting.Connect().Login(Player);

        Assert.Null(reply.ErrorsJson);
        foreach (var client in held)
        {
            WaitFor(holder, client);
            Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(client.Sink.Pushes).MessageType);
            // The connection still answers after the end, but its requests are no longer
            // authorized.
            Assert.Equal("{\"authentication\":\"NOTAUTHORIZED\"}", client.Event("after", "charge", "\"amount\":1").ErrorsJson);
        }
    }

    [SkippableFact]
    public void ALateWordOfAnOlderSessionsEndLeavesTheConnectionOfTheNewerLoginAlone()
    {
        var database = PostgresServer.NewDatabase();
        var first = Host(database, new WalletModule());
        var second = Host(database, new WalletModule());
        var older = first.Connect();
        older.Login(Player);
        var newer = second.Connect();
        newer.Login(Player);
        // The real word of the end must have arrived before the late one is sent, or the two could
        // not be told apart.
        WaitFor(first, older);

        // The word of the first login's end, as if it came only now.
        using (var late = new PostgresPushRelay(database, (_, _) => { }, _ => { }, new ListLog()))
            late.EndSessions(Player);
        // That nothing happens cannot be polled for, so a fixed wait gives the late word time to
        // arrive before the newer connection is checked.
        Thread.Sleep(500);
        second.Host.RunPending();

        Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(older.Sink.Pushes).MessageType);
        Assert.Empty(newer.Sink.Pushes);
        Assert.Null(newer.Event("after", "charge", "\"amount\":1").ErrorsJson);
    }

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(owned))
            item.Dispose();
    }

    /// <summary>
    /// Returns quietly after about 5 seconds without a push, leaving the failure to the caller's
    /// assertion. A client that already has a push in its sink is not waited for at all.
    /// </summary>
    private static void WaitFor(TestBackend host, TestClient client)
    {
        for (var wait = 0; wait < 100 && client.Sink.Pushes.Count == 0; wait++)
        {
            Thread.Sleep(50);
            host.Host.RunPending();
        }
    }

    private static string Handshake(string token) => $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}\"}}";

    /// <summary>
    /// Starts a backend on the given database and registers it for disposal, so tests need no
    /// clean-up of their own.
    /// </summary>
    private TestBackend Host(string database, Larkspire.LocalBackend.Modules.IBackendModule module)
    {
        var backend = new TestBackend(new TestBackendSetup { StoreConnection = database }, module);
        owned.Add(backend);
        return backend;
    }
}
