using System.Collections.Concurrent;
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>
/// The child process of the pipeline crash test: a whole backend on its worker thread and one client that sends
/// ledger writes one after another. It first sends again the requests it is given, as a client resends after a
/// lost connection, then new ones. It reports "sent &lt;id&gt;" before each request and "ack &lt;id&gt;" once its
/// successful reply has arrived, until it is killed.
/// </summary>
public static class PipelineWriter
{
    public const string Mode = "--pipeline-writer";
    public const string Player = "abcdefabcdefabcdefabcdef";

    /// <summary>The store argument that keeps the world in the data folder's SQLite file.</summary>
    public const string SqliteStore = "sqlite";

    /// <summary>The entry number a request id stands for: "r&lt;round&gt;-&lt;n&gt;" gives round * 1,000,000 + n.</summary>
    public static long EntryOf(string requestId)
    {
        var parts = requestId[1..].Split('-');
        return (long.Parse(parts[0], CultureInfo.InvariantCulture) * 1_000_000) + long.Parse(parts[1], CultureInfo.InvariantCulture);
    }

    public static int Run(string dataFolder, string store, int round, IReadOnlyList<string> resend)
    {
        var sink = new WaitingSink();
        using var host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = dataFolder,
                StoreConnection = store == SqliteStore ? null : store,
                Log = new ListLog(),
                Clock = new SystemBackendClock(),
                ExecutorMode = ExecutorMode.Threaded,
                StorageBaseUrl = "http://127.0.0.1:1/storage/Assets",
            },
            [new LoginModule(), new LedgerModule()]);
        var connection = host.Open(sink);
        var login = $"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{Player}\"}}";
        if (!Exchange(connection, sink, $"login{round}", login))
            return 1;
        var output = Console.Out;
        var fresh = Enumerable.Range(0, int.MaxValue).Select(n => $"r{round}-{n}");
        foreach (var requestId in resend.Concat(fresh))
        {
            output.WriteLine("sent " + requestId);
            output.Flush();
            var text = TestClient.EventText(LedgerModule.AppendEvent, $"\"entry\":{EntryOf(requestId).ToString(CultureInfo.InvariantCulture)}");
            if (!Exchange(connection, sink, requestId, text))
                return 1;
            output.WriteLine("ack " + requestId);
            output.Flush();
        }
        return 0;
    }

    private static bool Exchange(BackendConnection connection, WaitingSink sink, string requestId, string text)
    {
        connection.Submit(new RequestEnvelope(requestId, 30_000, text));
        var reply = sink.Next(requestId);
        if (reply.ErrorsJson is null)
            return true;
        Console.Error.WriteLine($"{requestId} was refused: {reply.ErrorsJson}");
        return false;
    }

    private sealed class WaitingSink : IBackendConnectionSink
    {
        private readonly BlockingCollection<Outbound> replies = [];

        public Outbound Next(string requestId)
        {
            while (true)
            {
                var reply = replies.Take();
                if (reply.RequestId == requestId || reply.RequestId!.Length == 0)
                    return reply;
            }
        }

        public void Reply(string requestId, string text) => replies.Add(new Outbound(requestId, text, null, null));

        public void Push(PushMessage message)
        {
        }

        public void Closed() => replies.Add(new Outbound("", "{\"error\":{\"connection\":\"CLOSED\"}}", null, null));
    }
}
