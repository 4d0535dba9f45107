/*
 * Kills one host process in the middle of a burst of writes and checks that a second host over the
 * same database finishes the work exactly once. The test starts the first host as a child process
 * and the second in this process, then runs several clients in parallel while a background task
 * waits for enough acknowledgements before it kills the child. The clients share only the
 * acknowledgement counter with that task. After a client loses its connection it logs in to the
 * second host and repeats its open request. At the end the stored entries are read straight from
 * the database and compared with what was sent.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Store;

namespace Larkspire.LocalBackend.Tests.Network;

public sealed class FailoverTests
{
    private const int Clients = 4;
    private const int RequestsPerClient = 60;
    /// <summary>
    /// The whole burst is 4 × 60 = 240 requests, so the kill is triggered after about a quarter of
    /// them, with work left to move to the second host.
    /// </summary>
    private const int AcksBeforeKill = 60;

    /// <summary>
    /// A host is killed in the middle of a burst of durable requests from several clients; each client moves to the
    /// second host over the same database and sends its unanswered request again under its id.
    /// </summary>
    [SkippableFact]
    public async Task KillingAHostMidBurstLosesNoAcknowledgedWriteAndRunsNoneTwice()
    {
        var database = PostgresServer.NewDatabase();
        using var firstData = new TempFolder();
        using var secondData = new TempFolder();
        // Both hosts get the same database but separate data folders, so what the second one knows
        // of the first one's requests has to come through the database.
        using var child = CrashDurabilityTests.StartChild([LedgerHost.Mode, database, firstData.Path]);
        var firstUrl = SocketUrl(await ReadAddress(child));
        await using var second = await BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = secondData.Path, Store = database },
            new ListLog(),
            [new LoginModule(), new LedgerModule()]);
        var secondUrl = SocketUrl(second.Addresses[0]);
        var acked = 0;
        using var killed = new ManualResetEventSlim();

        var killer = Task.Run(() =>
        {
            // The counter is raised by client threads through Interlocked, so it is read with
            // Volatile to see their progress.
            while (Volatile.Read(ref acked) < AcksBeforeKill)
                Thread.Sleep(1);
            child.Kill();
            killed.Set();
        });
        var answered = await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(() =>
            RunClient(client, firstUrl, secondUrl, () => Interlocked.Increment(ref acked)))));
        await killer;

        Assert.True(killed.IsSet);
        // Without at least one moved client the kill would have missed the burst, and the entry
        // check below would prove nothing about failover.
        Assert.Contains(answered, result => result.MovedHost);
        using var store = WorldStore.OpenPostgres(database, new SystemBackendClock());
        store.EnsureCollection(LedgerModule.Entries);
        using var transaction = store.Begin();
        for (var client = 0; client < Clients; client++)
        {
            var entries = transaction.FindByOwner(LedgerModule.Entries, Account(client)).Select(document => document.Record.Entry).Order().ToList();
            // Exact equality covers both failures: a lost write leaves a gap and a request run
            // twice leaves a duplicate. For client 1 the list must be 1000 to 1059. Sorting first
            // keeps the check independent of the order in which rows come back.
            Assert.Equal(Enumerable.Range(0, RequestsPerClient).Select(n => (long)Entry(client, n)), entries);
        }
    }

    private static (bool MovedHost, int Answered) RunClient(int client, Uri firstUrl, Uri secondUrl, Action acknowledged)
    {
        var log = new ListLog();
        var (transport, sink) = Connect(firstUrl, log, client);
        var moved = false;
        // The transport variable is replaced on a move, so the finally block disposes whichever
        // connection is current.
        try
        {
            for (var n = 0; n < RequestsPerClient; n++)
            {
                var id = $"c{client}-{n}";
                var text = Text(client, n);
                // Stays on the same n until its reply arrives, so a client has one open request at
                // a time, apart from the replay after a move.
                while (true)
                {
                    transport.Send(new RequestEnvelope(id, 10_000, text));
                    var item = sink.Next();
                    if (item is ReplyEnvelope reply && reply.RequestId == id)
                    {
                        Assert.DoesNotContain("\"error\"", reply.Text);
                        acknowledged();
                        break;
                    }
                    // One move is allowed. A second disconnect, or an item that is neither the
                    // awaited reply nor a disconnect, falls through to the failure below.
                    if (item is "disconnected" && !moved)
                    {
                        // As the client's durable queue does: the same request under the same id, to the host still up.
                        transport.Dispose();
                        (transport, sink) = Connect(secondUrl, log, client);
                        moved = true;
                        // The last answered request too, whose reply the client may not have kept: it must replay, not run again.
                        if (n > 0)
                        {
                            // With n = 17 this repeats request 16 and takes its reply off the sink
                            // before 17 goes out again, so the loop's next item can be matched
                            // against 17.
                            transport.Send(new RequestEnvelope($"c{client}-{n - 1}", 10_000, Text(client, n - 1)));
                            Assert.Equal($"c{client}-{n - 1}", sink.NextReply().RequestId);
                        }
                        continue;
                    }
                    Assert.Fail($"Client {client} got {item} for {id}.");
                }
            }
            return (moved, RequestsPerClient);
        }
        finally
        {
            transport.Dispose();
        }
    }

    private static (WebSocketTransport, RecordingTransportSink) Connect(Uri url, ListLog log, int client)
    {
        var transport = new WebSocketTransport(url, new Larkspire.BackendClient.Testing.FakeMonotonicClock(), log);
        var sink = new RecordingTransportSink();
        transport.Attach(sink);
        transport.Connect();
        // The connected notice and the login reply are both consumed here, in that order, so the
        // caller's first item from the sink belongs to its own requests.
        Assert.Equal("connected", sink.Next());
        transport.Send(new RequestEnvelope("login", 10_000, $"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{Account(client)}\"}}"));
        Assert.DoesNotContain("\"error\"", sink.NextReply().Text);
        return (transport, sink);
    }

    /// <summary>
    /// Gives 24 characters, the prefix and 21 hex digits. The same value serves as the device id at
    /// login and as the owner when the entries are looked up.
    /// </summary>
    private static string Account(int client) => "acc" + client.ToString("x21", CultureInfo.InvariantCulture);

    /// <summary>
    /// Client 2 with n = 5 gives 2005. Ranges of different clients stay apart as long as a client
    /// sends no more than 1000 requests.
    /// </summary>
    private static int Entry(int client, int n) => (client * 1_000) + n;

    private static string Text(int client, int n) =>
        TestClient.EventText(LedgerModule.AppendEvent, $"\"entry\":{Entry(client, n).ToString(CultureInfo.InvariantCulture)}");

    private static Uri SocketUrl(string address) => new(address.Replace("http://", "ws://", StringComparison.Ordinal) + BackendServer.SocketPath);

    private static async Task<string> ReadAddress(System.Diagnostics.Process child)
    {
        // A null line means the child closed its output without announcing an address; its error
        // output then goes into the exception.
        while (await child.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("listening ", StringComparison.Ordinal))
                return line["listening ".Length..];
        }
        throw new InvalidOperationException("The first host ended before it listened: " + await child.StandardError.ReadToEndAsync());
    }
}
