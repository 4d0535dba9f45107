/*
 * Tests that a killed process loses no write it had reported. Each test starts this test assembly
 * again as a child through StartChild, reads the progress lines the child prints, kills it, and
 * then opens the same data in this process to compare. The burst test kills a bare writer once and
 * checks every transaction up to the stored head. The pipeline test kills the child over several
 * rounds on one store, sending some requests again each time, and checks for lost and doubled
 * entries. The child must have exited before the store is opened here.
 */
using System.Diagnostics;
using System.Globalization;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class CrashDurabilityTests
{
    private const long CommitsBeforeKill = 300;
    private const int PipelineRounds = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void KillingTheWriterMidBurstLosesNoCommittedWriteAndLeavesNoHalfWrittenOne()
    {
        using var folder = new TempFolder();
        var lastReported = RunAndKillWriter(folder.Path);

        using var store = WorldStore.Open(folder.Path, new SystemBackendClock());
        store.EnsureCollection(BurstWriter.Records);
        store.EnsureCollection(BurstWriter.Heads);
        using var transaction = store.Begin();
        // The head can be ahead of lastReported, since the child may commit more before the kill
        // than this side has read. It can't be behind, as that would mean a reported commit was
        // lost.
        var head = transaction.Get(BurstWriter.Heads, BurstWriter.HeadId)!.Sequence;
        Assert.InRange(head, lastReported, long.MaxValue);
        // The loop runs one past the head, so with a head of 310 sequences 1 to 310 must be
        // complete and 311 must have no parts. A part found there would belong to a transaction
        // that was only half kept.
        for (long sequence = 1; sequence <= head + 1; sequence++)
        {
            var parts = transaction.FindBy(BurstWriter.Records, "sequence", sequence);
            if (sequence > head)
            {
                Assert.Empty(parts);
                continue;
            }
            Assert.Equal(Enumerable.Range(0, BurstWriter.PartsPerTransaction), parts.Select(part => part.Record.Part));
            Assert.All(parts, part => Assert.Equal(BurstWriter.Filler(sequence, part.Record.Part), part.Record.Filler));
        }
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void KillingTheWholePipelineAtRandomPointsLosesNoAnsweredWriteAndRunsNoneTwice(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        // The seed differs from run to run and is put into the failure messages, so the same kill
        // counts and delays can be drawn again.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var acknowledged = new List<string>();
        var resend = new List<string>();
        for (var round = 0; round < PipelineRounds; round++)
        {
            // The upper bounds are exclusive, so the kill comes after 20 to 119 answers plus a
            // wait of 0 to 3 ms.
            var (sent, acked) = RunAndKillPipeline(rig, round, resend, random.Next(20, 120), random.Next(0, 4));
            Assert.True(acked.Count > 0, $"Round {round} (seed {seed}) acknowledged nothing.");
            acknowledged.AddRange(acked);
            // As a client would: the request left unanswered and the last answered one are sent again.
            resend = [.. sent.Except(acked).Take(1), acked[^1]];
        }

        if (kind == StoreKind.Sqlite)
            Assert.Equal(["ok"], RawDatabase.Query(Path.Combine(rig.DataFolder, WorldStore.FileName), "PRAGMA integrity_check"));
        using var store = rig.Open(new SystemBackendClock());
        store.EnsureCollection(LedgerModule.Entries);
        using var transaction = store.Begin();
        // Entries are counted by their own key rather than by document id, so a request that ran
        // twice shows up as a count of 2.
        var counts = transaction.FindByOwner(LedgerModule.Entries, PipelineWriter.Player)
            .GroupBy(document => document.Record.Entry)
            .ToDictionary(group => group.Key, group => group.Count());
        Assert.All(counts, pair => Assert.True(pair.Value == 1, $"Entry {pair.Key} was written {pair.Value} times (seed {seed})."));
        var archive = new ReplyArchive();
        // A request sent again is answered in two rounds and so stands in the list twice.
        foreach (var requestId in acknowledged.Distinct())
        {
            Assert.True(counts.ContainsKey(PipelineWriter.EntryOf(requestId)), $"The answered {requestId} is missing (seed {seed}).");
            Assert.NotNull(archive.Find(transaction, PipelineWriter.Player, requestId));
        }
    }

    private static (List<string> Sent, List<string> Acked) RunAndKillPipeline(StoreRig rig, int round, IReadOnlyList<string> resend, int acksBeforeKill, int delayMs)
    {
        using var child = StartChild(
            [PipelineWriter.Mode, rig.DataFolder, rig.Connection ?? PipelineWriter.SqliteStore, round.ToString(CultureInfo.InvariantCulture), .. resend]);
        var sent = new List<string>();
        var acked = new List<string>();
        var watch = Stopwatch.StartNew();
        try
        {
            while (acked.Count < acksBeforeKill && watch.Elapsed < Patience)
            {
                var line = child.StandardOutput.ReadLine();
                if (line is null)
                    break;
                // Until the kill, a line that isn't an "ack " is taken as a "sent " line, hence
                // the cuts at 4 and 5 characters.
                var (list, id) = line.StartsWith("ack ", StringComparison.Ordinal) ? (acked, line[4..]) : (sent, line[5..]);
                list.Add(id);
            }
            // The short wait lets the child go on working, so the kill lands at differing points
            // of a request.
            Thread.Sleep(delayMs);
        }
        finally
        {
            // Killing in the finally block keeps the child from outliving a failed read, and
            // waiting for its exit means it no longer holds the store when the caller opens it.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        // Lines written before the kill but not read yet are still answered requests.
        while (child.StandardOutput.ReadLine() is { } rest)
        {
            // Both prefixes are tested here because the kill can cut the last line short; a
            // fragment with neither prefix is dropped.
            if (rest.StartsWith("ack ", StringComparison.Ordinal))
                acked.Add(rest[4..]);
            else if (rest.StartsWith("sent ", StringComparison.Ordinal))
                sent.Add(rest[5..]);
        }
        Assert.True(acked.Count >= acksBeforeKill, $"The pipeline writer did not get going in round {round}: " + child.StandardError.ReadToEnd());
        return (sent, acked);
    }

    private static long RunAndKillWriter(string dataFolder)
    {
        using var child = StartChild([BurstWriter.Mode, dataFolder]);
        var watch = Stopwatch.StartNew();
        long lastReported = 0;
        try
        {
            while (lastReported < CommitsBeforeKill && watch.Elapsed < Patience)
            {
                var line = child.StandardOutput.ReadLine();
                if (line is null)
                    break;
                lastReported = long.Parse(line, CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        // The message is built even when the check passes. Reading the error stream to its end
        // doesn't hang, because the child has already exited.
        Assert.True(lastReported >= CommitsBeforeKill, "The writer did not get going: " + child.StandardError.ReadToEnd());
        return lastReported;
    }

    /// <summary>This test assembly started again as a child in the given mode.</summary>
    /// <summary>Starts this test assembly again as a child in one of its modes (see <c>Program</c>).</summary>
    internal static Process StartChild(IReadOnlyList<string> arguments)
    {
        // DOTNET_HOST_PATH names the dotnet executable that runs the tests, when it is set;
        // otherwise dotnet is looked up on the path. The assembly goes first in the arguments,
        // followed by the mode and its values.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(BurstWriter).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
