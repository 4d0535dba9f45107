using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Game.Tests.mvcs.matchCalculation.fixtures;

namespace Larkspire.MatchCalculation.Bench;

/// <summary>
/// Whole-match calculations per second on one core, over the fixture snapshots with their own seeds, with the time
/// and the bytes allocated per calculation. Snapshots are built before each timed batch, never inside it. A case of
/// its own then times the backend's settling of a match: the frozen snapshot's reading and its calculation together.
/// </summary>
internal static class Program
{
    private const int BatchRounds = 20;
    private const int Batches = 7;
    private const int SettlingRuns = 200;
    private static readonly TimeSpan MinimumWarmUp = TimeSpan.FromSeconds(2);

    private static int Main(string[] args)
    {
#if DEBUG
        Console.WriteLine("Warning: a Debug build; figures are meant for -c Release.");
#endif
        var quick = args.Contains("--quick");
        if (args.Any(arg => arg != "--quick"))
        {
            Console.Error.WriteLine("Usage: Larkspire.MatchCalculation.Bench [--quick]");
            return 2;
        }
        PinToOneCore();
        var catalogue = MatchCalculationFixtures.ShippedCatalogue(AppContext.BaseDirectory);
        var rounds = quick ? BatchRounds / 4 : BatchRounds;
        var batches = quick ? 3 : Batches;

        RunUntil(catalogue, rounds, quick ? MinimumWarmUp / 4 : MinimumWarmUp);
        var samples = Enumerable.Range(0, batches).Select(_ => Measure(catalogue, rounds)).OrderBy(s => s.Ticks).ToList();
        var best = samples[0];
        var median = samples[samples.Count / 2];
        var calculations = rounds * MatchCalculationFixtures.Names.Count;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{MatchCalculationFixtures.Names.Count} fixtures x {rounds} rounds = {calculations} calculations per batch, {batches} batches"));
        foreach (var (label, sample) in new[] { ("median", median), ("best", best) })
        {
            var seconds = (double)sample.Ticks / Stopwatch.Frequency;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label}: {calculations / seconds:0.0} calculations/s, {seconds * 1e6 / calculations:0.0} µs and {(double)sample.Bytes / calculations:0} bytes per calculation"));
        }

        RerunCase.Run(quick ? SettlingRuns / 4 : SettlingRuns, quick ? MinimumWarmUp / 4 : MinimumWarmUp);
        return 0;
    }

    // Keeps the figures comparable across machines with many cores and other work on them.
    private static void PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
        {
            Console.WriteLine("Note: this system cannot pin the process to one core; the calculation runs on one thread.");
            return;
        }
        try
        {
            Process.GetCurrentProcess().ProcessorAffinity = 1;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.WriteLine("Note: could not pin to one core (" + e.Message + ").");
        }
    }

    private static List<MatchSnapshotVO> Snapshots(int rounds) =>
        Enumerable.Range(0, rounds).SelectMany(_ => MatchCalculationFixtures.Names.Select(MatchCalculationFixtures.Build)).ToList();

    // The runtime recompiles hot methods with full optimisation only after a quiet spell, so warming up takes time.
    private static void RunUntil(List<LiveMatchSequenceVO> catalogue, int rounds, TimeSpan warmUp)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < warmUp)
        {
            Measure(catalogue, rounds);
            Thread.Sleep(10);
        }
    }

    private static (long Ticks, long Bytes) Measure(List<LiveMatchSequenceVO> catalogue, int rounds)
    {
        var snapshots = Snapshots(rounds);
        var run = new MatchCalculationRun(catalogue);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        foreach (var snapshot in snapshots)
        {
            run.Calculate(snapshot);
        }
        var ticks = Stopwatch.GetTimestamp() - start;
        return (ticks, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}
