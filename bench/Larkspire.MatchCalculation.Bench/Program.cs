using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Game.Tests.mvcs.matchCalculation.fixtures;

namespace Larkspire.MatchCalculation.Bench;

/// <summary>
/// Whole-match calculations per second on one core, over the fixture snapshots with their own seeds, with the time
/// and the bytes allocated per calculation. Snapshots are built before each timed batch, never inside it. The baseline
/// makes each calculation's draws again, in order, with the recording generator the budget was set against; batches
/// of both take turns, so load on the machine falls on both alike. A case of its own then times the backend's settling
/// of a match: the frozen snapshot's reading and its calculation together; it is reported, not judged.
/// </summary>
internal static class Program
{
    private const int BatchRounds = 20;
    private const int Batches = 7;
    private const double TimeBudget = 5;
    private const double BytesBudget = 20_000;
    private const int SettlingRuns = 200;

    // Tiered compilation promotes a hot method after a quiet spell and on-stack replacement swaps running loops later
    // still, so even a quick run warms up for as long as a full one.
    private static readonly TimeSpan MinimumWarmUp = TimeSpan.FromSeconds(3);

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
        var scripts = Scripts(catalogue, out var sameRecord);
        if (!sameRecord)
        {
            Console.WriteLine("MISSED: the baseline's record differs from the calculation's own.");
            return 1;
        }
        var rounds = quick ? BatchRounds / 4 : BatchRounds;
        var batches = quick ? 3 : Batches;

        RunUntil(catalogue, scripts, rounds, MinimumWarmUp);
        var matches = new List<(long Ticks, long Bytes)>();
        var baselines = new List<(long Ticks, long Bytes)>();
        for (var batch = 0; batch < batches; batch++)
        {
            matches.Add(Measure(catalogue, rounds));
            baselines.Add(MeasureBaseline(scripts, rounds));
        }
        var calculations = rounds * MatchCalculationFixtures.Names.Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{MatchCalculationFixtures.Names.Count} fixtures x {rounds} rounds = {calculations} calculations per batch, {batches} batches, load {LoadAverage()}, {scripts.Average(s => s.Count):0} draws a match on average"));
        var match = Report("match", matches, calculations);
        var baseline = Report("baseline (its draws alone)", baselines, calculations);

        var ratio = match.Seconds / baseline.Seconds;
        var timeMet = ratio <= TimeBudget;
        var bytesMet = match.Bytes < BytesBudget;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match / baseline: {ratio:0.00}x (budget {TimeBudget:0}x): {Verdict(timeMet)}; {match.Bytes:0} bytes a match (budget {BytesBudget:N0}): {Verdict(bytesMet)}"));
        RerunCase.Run(quick ? SettlingRuns / 4 : SettlingRuns, MinimumWarmUp);
        return timeMet && bytesMet ? 0 : 1;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    // Median and best batch; returns the median's seconds and bytes per calculation.
    private static (double Seconds, double Bytes) Report(string label, List<(long Ticks, long Bytes)> samples, int calculations)
    {
        var sorted = samples.OrderBy(s => s.Ticks).ToList();
        var median = sorted[sorted.Count / 2];
        foreach (var (name, sample) in new[] { ("median", median), ("best", sorted[0]) })
        {
            var seconds = (double)sample.Ticks / Stopwatch.Frequency;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label}, {name}: {calculations / seconds:0.0} calculations/s, {seconds * 1e6 / calculations:0.0} µs and {(double)sample.Bytes / calculations:0} bytes per calculation"));
        }
        return ((double)median.Ticks / Stopwatch.Frequency / calculations, (double)median.Bytes / calculations);
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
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

    // Each fixture's draws, written down while it is calculated as the service does; the baseline's replay must
    // give the very record the calculation gave.
    private static List<DrawScript> Scripts(List<LiveMatchSequenceVO> catalogue, out bool sameRecord)
    {
        var run = new MatchCalculationRun(catalogue);
        var scripts = new List<DrawScript>();
        sameRecord = true;
        foreach (var snapshot in MatchCalculationFixtures.Names.Select(MatchCalculationFixtures.Build))
        {
            var rnd = new ScriptingGenerator(run.Model.GetSeed(snapshot));
            var result = run.Model.CalculateMatch(snapshot, rnd);
            run.Model.AddMatchStrengthDataToResult(result, snapshot);
            run.Model.AddRawDataToResult(result, snapshot, rnd);
            run.Model.AddSeasonGoalDataToResult(result, snapshot);
            var replayed = new BaselineRecordingGenerator(rnd.Script.Seed);
            rnd.Script.Replay(replayed);
            sameRecord &= replayed.getRandomNumbers() == rnd.getRandomNumbers();
            scripts.Add(rnd.Script);
        }
        return scripts;
    }

    private static List<MatchSnapshotVO> Snapshots(int rounds) =>
        Enumerable.Range(0, rounds).SelectMany(_ => MatchCalculationFixtures.Names.Select(MatchCalculationFixtures.Build)).ToList();

    private static void RunUntil(List<LiveMatchSequenceVO> catalogue, List<DrawScript> scripts, int rounds, TimeSpan warmUp)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < warmUp)
        {
            Measure(catalogue, rounds);
            MeasureBaseline(scripts, rounds);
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

    private static (long Ticks, long Bytes) MeasureBaseline(List<DrawScript> scripts, int rounds)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var script in scripts)
            {
                script.Replay(new BaselineRecordingGenerator(script.Seed));
            }
        }
        var ticks = Stopwatch.GetTimestamp() - start;
        return (ticks, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}
