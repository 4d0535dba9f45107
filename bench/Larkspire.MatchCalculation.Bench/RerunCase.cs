/*
 * Times the settling of one league match on an in-process backend. Run starts a host in a
 * temporary folder on a manual clock, sends the requests that set up a user and club, has
 * PlaceMatch write a match straight into the store, then moves the clock close to kick-off and
 * requests the snapshot. The stored snapshot goes through MatchRecalculation.Run, first as warm-up
 * and then timed. The set-up order matters, because each step uses what an earlier one stored.
 */
using System.Diagnostics;
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.MatchCalculation.Bench;

/// <summary>
/// The backend's settling of one match: the frozen snapshot of a new manager's league match against a computer club
/// read as a device reads it, with the documents a device loads, and calculated. Timed per run, reading included.
/// </summary>
internal static class RerunCase
{
    private const long Now = 1_777_856_400_000;
    /// <summary>
    /// One hour after Now, in the clock's milliseconds.
    /// </summary>
    private const long Start = Now + 3_600_000;
    private const string MatchId = "0000000000000000000000d1";
    private const string Secret = "q0LorWaeyd3Sv5Da0Op9lWb1qPsUr3eQj3KoB2TeAiQ";

    /// <summary>
    /// Needs at least one run: the report reads samples[0] and samples[runs / 2], which an empty
    /// list does not have.
    /// </summary>
    public static void Run(int runs, TimeSpan warmUp)
    {
        var data = Directory.CreateTempSubdirectory("larkspire-rerun-bench-").FullName;
        try
        {
            var clock = new ManualBackendClock(Now);
            using var host = BackendHost.Start(
                new BackendHostOptions
                {
                    DataFolder = Path.Combine(data, "backend"),
                    Log = new RecordingBackendLog(),
                    ExecutorMode = ExecutorMode.Inline,
                    Clock = clock,
                    AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "backend"),
                },
                [.. FeatureModules.Create([])]);
            var sink = new Sink();
            var connection = host.Open(sink);
            var requests = 0;
            // Runs the host's pending work right after submitting, so the reply is already in the
            // sink when it is looked up. The ids count up (r0, r1, r2), which gives each reply its
            // own key. An error reply throws, so nothing is timed on a half-built set-up.
            void Send(string text)
            {
                var id = "r" + requests++;
                connection.Submit(new RequestEnvelope(id, 30_000, text));
                host.RunPending();
                if (BackendJson.Parse(sink.Replies[id]).GetData("error") is { } error)
                    throw new InvalidOperationException("The backend refused a set-up request: " + error.ToJson());
            }

            Send("{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"bench\",\"deviceSecret\":\"" + Secret + "\",\"scriptData\":{\"timeZoneId\":\"Europe/Berlin\"}}");
            Send("{\"requestType\":\"LogEventRequest\",\"eventKey\":\"setupUser\",\"clubName\":\"Larks\"}");
            var match = PlaceMatch(host);
            // Advance takes a distance, not a target: from Now this is 3,540,000 ms, which leaves
            // one minute before kick-off.
            clock.Advance(Start - 60_000 - clock.NowMs);
            Send("{\"requestType\":\"LogEventRequest\",\"eventKey\":\"getMatchSnapShot\",\"matchId\":{\"$oid\":\"" + MatchId + "\"},\"includeMatchProperties\":0}");
            MatchSnapshotRecord snapshot;
            using (var transaction = host.Store.Begin())
                snapshot = transaction.Get(MatchSnapshots.Snapshots, MatchId)!.Snapshot;

            var configuration = host.Content.Configuration;
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < warmUp)
                MatchRecalculation.Run(configuration, match, snapshot, null);

            // Full capacity is reserved before the byte counter is read, so growing the list never
            // counts as a run's allocation.
            var samples = new List<double>(runs);
            GC.Collect();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < runs; i++)
            {
                var started = Stopwatch.GetTimestamp();
                MatchRecalculation.Run(configuration, match, snapshot, null);
                samples.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            // Read before the sort and the formatting, whose allocations would otherwise be
            // charged to the runs. The counter covers this thread only.
            var allocated = (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / runs;
            samples.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"backend settling (snapshot reading and calculation), {runs} runs: median {samples[runs / 2]:0.00} ms, best {samples[0]:0.00} ms, {allocated / 1024:0} KiB per run"));
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before its data folder is
            // deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    private static MatchRecord PlaceMatch(BackendHost host)
    {
        using var transaction = host.Store.Begin();
        // Single throws unless exactly one club matches, so the benchmark cannot pick an arbitrary
        // one.
        var own = transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1").Single().Record;
        var league = transaction.Get(LeagueCollections.Leagues, own.LeagueId!)!;
        var match = new MatchRecord
        {
            Id = MatchId, ClubHome = own.Id, ClubGuest = league.NpcClubIds[0].Oid, Type = MatchKind.League, StartTime = Start, LeagueId = league.Id.Oid,
        };
        // The later snapshot request names this id, so the match has to be committed before that
        // request is sent.
        transaction.Put(MatchesModule.Matches, MatchId, null, match);
        transaction.Commit();
        return match;
    }

    private sealed class Sink : IBackendConnectionSink
    {
        public Dictionary<string, string> Replies { get; } = [];

        /// <summary>
        /// Keyed by request id, which is how Send finds the answer to its own request.
        /// </summary>
        public void Reply(string requestId, string text) => Replies[requestId] = text;

        public void Push(PushMessage message)
        {
        }

        public void Closed()
        {
        }
    }
}
