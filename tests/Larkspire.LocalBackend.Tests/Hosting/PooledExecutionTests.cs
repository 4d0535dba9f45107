/*
 * Exercises ordering, parallelism, due jobs, repeated request ids and competing logins while
 * several executors work at once. Start builds a backend on the store chosen by the derived class
 * and keeps it for Dispose. Submit sends without waiting and AwaitReplies polls the sink of the
 * connection, so a test can put several requests in flight before it looks at any answer. Final
 * state is read from the store in a transaction of the test's own, after the replies have come.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

/// <summary>The host on its pool of executors, as a server runs it; run on each store by the two derived classes.</summary>
public abstract class PooledExecutionTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly StoreKind kind;
    private readonly List<IDisposable> owned = [];

    protected PooledExecutionTests(StoreKind kind) => this.kind = kind;

    [SkippableFact]
    public void OneConnectionsRequestsRunInTheOrderTheyWereSent()
    {
        var backend = Start(new WalletModule(), new RendezvousModule());
        var client = LoggedIn(backend, Account(1));
        var ids = new List<string>();

        for (var index = 0; index < 20; index++)
        {
            // Each charge is followed at once by a balance query, without waiting, so the pool
            // gets the chance to run them out of order.
            ids.Add(Submit(client, "charge-" + index, TestClient.EventText("charge", "\"amount\":1")));
            ids.Add(Submit(client, "balance-" + index, TestClient.EventText("balance")));
        }

        var replies = AwaitReplies(client, ids);
        Assert.Equal(ids, replies.Select(reply => reply.RequestId));
        var balances = replies.Select(reply => reply.Data.GetData(WireKeys.ScriptData)!.GetLong("balance")).ToList();
        // Expects 99, 99, 98, 98 and so on down to 80, 80. A query that overtook its charge, or
        // two swapped charges, would break the sequence.
        Assert.Equal(Enumerable.Range(1, 20).SelectMany(charged => new long?[] { 100 - charged, 100 - charged }), balances);
    }

    /// <summary>On SQLite only requests that read run beside each other; its writers take turns.</summary>
    [SkippableTheory]
    [InlineData("meet")]
    [InlineData("meetAndCharge")]
    public void RequestsOfDifferentAccountsRunSideBySideWhereTheStoreAllows(string eventKey)
    {
        var backend = Start(new WalletModule(), new RendezvousModule());
        var clients = new[] { LoggedIn(backend, Account(1)), LoggedIn(backend, Account(2)) };

        // Both requests go out before either reply is awaited; waiting in between would leave the
        // second handler nobody to meet.
        foreach (var client in clients)
            Submit(client, "m", TestClient.EventText(eventKey));

        var met = clients.Select(client => AwaitReplies(client, ["m"])[0].Data.GetData(WireKeys.ScriptData)!.GetBoolean("met")).ToList();
        // On Postgres both events meet. On SQLite "meet" does, but "meetAndCharge" writes, so its
        // two requests take turns and both report false.
        var parallel = kind == StoreKind.Postgres || eventKey == "meet";
        Assert.Equal([parallel, parallel], met);
        using var transaction = backend.Host.Store.Begin();
        // The charge counts whether or not the handlers met, so a failed meeting must not cost or
        // repeat it.
        var expected = eventKey == "meet" ? WalletModule.StartBalance : WalletModule.StartBalance - 1;
        Assert.All(clients, client => Assert.Equal(expected, WalletModule.WalletOf(transaction, client.Connection.AccountId!).Wallet.Balance));
    }

    [SkippableFact]
    public void EachDueJobRunsOnceWhileManyPlayersSendRequests()
    {
        // Kept in a variable because the test reads the recorded runs from the module itself.
        var ticks = new TickModule();
        var backend = Start(new WalletModule(), ticks);
        var clients = Enumerable.Range(1, 8).Select(index => LoggedIn(backend, Account(index))).ToList();
        var labels = Enumerable.Range(0, 120).Select(index => "j" + index.ToString(CultureInfo.InvariantCulture)).ToList();
        using (var transaction = backend.Host.Store.Begin())
        {
            for (var index = 0; index < labels.Count; index++)
            {
                // Every third job has no owner, 40 of the 120, and the rest are spread over the
                // clients. Jobs with an owner therefore compete with the requests of the same
                // account.
                var owner = index % 3 == 0 ? null : clients[index % clients.Count].Connection.AccountId;
                backend.Host.Jobs.Schedule(transaction, "tick", TestBackend.StartMs, owner, TickModule.Payload(labels[index]));
            }
            // The jobs are due at the start time already, so this commit releases all of them to
            // the pool together.
            transaction.Commit();
        }

        // ToList makes the submissions happen here. A lazy sequence would send only when
        // enumerated, and again on each further enumeration.
        var sent = clients.ToDictionary(client => client, client => Enumerable.Range(0, 5)
            .Select(round => Submit(client, "c" + round.ToString(CultureInfo.InvariantCulture), TestClient.EventText("charge", "\"amount\":1")))
            .ToList());

        foreach (var (client, ids) in sent)
            Assert.All(AwaitReplies(client, ids), reply => Assert.Null(reply.ErrorsJson));
        Assert.True(SpinWait.SpinUntil(() => ticks.Runs.Count >= labels.Count, Patience));
        // Reaching the count only shows that enough runs happened; the pause gives a wrongly
        // repeated run time to appear before the lists are compared.
        Thread.Sleep(200);
        // Comparing the sorted labels in full catches a job that ran twice in place of one that
        // never ran, which a count would miss.
        Assert.Equal(labels.Order(StringComparer.Ordinal), ticks.Runs.Select(run => run.Label).Order(StringComparer.Ordinal));
        using var check = backend.Host.Store.Begin();
        Assert.Equal(0, backend.Host.Jobs.CountWaiting(check));
    }

    [SkippableFact]
    public void ARequestIdSentAgainWhileTheFirstRunsIsChargedOnceAndReplayed()
    {
        var backend = Start(new WalletModule());
        var first = backend.Connect();
        var token = AwaitReplies(first, [Submit(first, "login", LoginText(Account(1)))])[0].Data.GetString(WireKeys.AuthToken)!;
        var second = backend.Connect();
        // The second connection joins the session by its token. Logging in again would end the
        // session of the first.
        AwaitReplies(second, [Submit(second, "h", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}\"}}")]);
        var charge = TestClient.EventText("charge", "\"amount\":10");

        for (var round = 0; round < 5; round++)
        {
            var id = "buy-" + round.ToString(CultureInfo.InvariantCulture);
            // The same id is sent three times, twice on one connection and once on the other, with
            // no wait between, so the copies can overlap.
            Submit(first, id, charge);
            Submit(second, id, charge);
            Submit(first, id, charge);
            // The id is listed twice because the number of entries, not of different ids, sets how
            // many replies to wait for.
            var replies = AwaitReplies(first, [id, id]).Concat(AwaitReplies(second, [id])).ToList();
            Assert.All(replies, reply => Assert.Null(reply.ErrorsJson));
            // Replays must equal the first reply in all but the server time, which is left out of
            // the comparison.
            Assert.Single(replies.Select(reply => reply.WithoutServerTime()).Distinct());
            first.Sink.Clear();
            second.Sink.Clear();
        }

        using var transaction = backend.Host.Store.Begin();
        // Five rounds of 10 make 50; if each copy were charged it would be 150. The receipts below
        // confirm one charge per round.
        Assert.Equal(WalletModule.StartBalance - 50, WalletModule.WalletOf(transaction, Account(1)).Wallet.Balance);
        Assert.Equal(5, transaction.FindByOwner(WalletModule.Receipts, Account(1)).Count);
    }

    [SkippableFact]
    public void OfTwoLoginsOfOneAccountAtOnceTheLaterKeepsTheSessionAndTheOtherIsEnded()
    {
        var backend = Start(new WalletModule());
        for (var round = 0; round < 10; round++)
        {
            var pair = new[] { backend.Connect(), backend.Connect() };
            foreach (var client in pair)
                Submit(client, "login", LoginText(Account(1)));
            var tokens = pair.Select(client => AwaitReplies(client, ["login"])[0].Data.GetString(WireKeys.AuthToken)).ToList();

            // The losing connection may lose its account only after both logins are answered, so
            // this is polled and not asserted at once.
            Assert.True(SpinWait.SpinUntil(() => pair.Count(client => client.Connection.AccountId is null) == 1, Patience));
            var ended = Assert.Single(pair, client => client.Connection.AccountId is null);
            // Polled separately, since the notice may arrive later than the change of account id.
            Assert.True(SpinWait.SpinUntil(() => ended.Sink.Pushes.Any(push => push.MessageType == MessageTypes.SessionTerminated), Patience));
            var kept = Assert.Single(pair, client => client.Connection.AccountId is not null);
            // An account id on the connection is not enough: a real charge shows that the
            // surviving session is still accepted.
            var answer = AwaitReplies(kept, [Submit(kept, "who", TestClient.EventText("charge", "\"amount\":1"))])[0];
            Assert.Null(answer.ErrorsJson);
            Assert.DoesNotContain(kept.Sink.Pushes, push => push.MessageType == MessageTypes.SessionTerminated);
            Assert.NotEqual(tokens[0], tokens[1]);
            // Closes both, so the next round is a contest between its own two connections only.
            foreach (var client in pair)
                client.Connection.Close();
        }
    }

    public void Dispose()
    {
        // Last created, first disposed.
        foreach (var item in Enumerable.Reverse(owned))
            item.Dispose();
        GC.SuppressFinalize(this);
    }

    private TestBackend Start(params IBackendModule[] modules)
    {
        var backend = new TestBackend(
            new TestBackendSetup { StoreConnection = PostgresServer.DatabaseFor(kind), ExecutorMode = ExecutorMode.Pooled },
            modules);
        owned.Add(backend);
        return backend;
    }

    /// <summary>
    /// Gives 24 lower-case hexadecimal digits, the shape used for account ids here: Account(10) is
    /// 23 zeros followed by "a".
    /// </summary>
    private static string Account(int index) => index.ToString("x24", CultureInfo.InvariantCulture);

    private static string LoginText(string account) =>
        $"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{account}\"}}";

    private static TestClient LoggedIn(TestBackend backend, string account)
    {
        var client = backend.Connect();
        AwaitReplies(client, [Submit(client, "login", LoginText(account))]);
        // Drops the login reply, so the sink starts empty for the test.
        client.Sink.Clear();
        return client;
    }

    /// <summary>
    /// Returns the id as soon as the request is handed over, so callers can collect ids and await
    /// the replies later.
    /// </summary>
    private static string Submit(TestClient client, string requestId, string text)
    {
        client.Connection.Submit(new RequestEnvelope(requestId, 30_000, text));
        return requestId;
    }

    /// <summary>The connection's replies once there are as many as <paramref name="ids"/>, in the order they came.</summary>
    private static IReadOnlyList<Outbound> AwaitReplies(TestClient client, IReadOnlyList<string> ids)
    {
        // The set only decides which replies match; the target is ids.Count, so a repeated id asks
        // for that many replies.
        var wanted = ids.ToHashSet(StringComparer.Ordinal);
        IReadOnlyList<Outbound> Replies() => client.Sink.Items.Where(item => item.IsReply && wanted.Contains(item.RequestId!)).ToList();
        Assert.True(SpinWait.SpinUntil(() => Replies().Count >= ids.Count, Patience), $"Only {Replies().Count} of {ids.Count} replies came.");
        // Reads the sink afresh, so the result can hold more than ids.Count replies if further
        // matching ones have come in.
        return Replies();
    }
}
