using System.Diagnostics;
using System.Globalization;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class CrashDurabilityTests
{
    private const long CommitsBeforeKill = 300;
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
        var head = transaction.Get(BurstWriter.Heads, BurstWriter.HeadId)!.Sequence;
        Assert.InRange(head, lastReported, long.MaxValue);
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

    private static long RunAndKillWriter(string dataFolder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(BurstWriter).Assembly.Location);
        start.ArgumentList.Add(BurstWriter.Mode);
        start.ArgumentList.Add(dataFolder);
        using var child = Process.Start(start)!;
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
        Assert.True(lastReported >= CommitsBeforeKill, "The writer did not get going: " + child.StandardError.ReadToEnd());
        return lastReported;
    }
}
