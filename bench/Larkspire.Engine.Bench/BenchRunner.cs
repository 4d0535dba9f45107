using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>
/// Warms every case up, then runs batches of timed samples, one batch of each case in turn, and gives each case the
/// median of its batch means. Taking turns spreads a burst of other work on the machine over all cases instead of
/// one. A collection before each batch keeps the fixtures' garbage out of it; collections the operation itself
/// causes stay in, as they would in a frame. A collection before every single sample would time cold caches.
/// </summary>
internal sealed class BenchRunner
{
    private readonly BenchSettings settings;

    public BenchRunner(BenchSettings settings)
    {
        this.settings = settings;
    }

    public IReadOnlyList<BenchResult> Run(IReadOnlyList<IBenchCase> cases)
    {
        foreach (var benchCase in cases)
        {
            WarmUp(benchCase);
        }

        var means = cases.Select(_ => new double[settings.Batches]).ToArray();
        var bytes = cases.Select(_ => new double[settings.Batches]).ToArray();
        for (var b = 0; b < settings.Batches; b++)
        {
            for (var c = 0; c < cases.Count; c++)
            {
                (means[c][b], bytes[c][b]) = Batch(cases[c]);
            }
        }

        return cases.Select((benchCase, c) => Result(benchCase, means[c], bytes[c])).ToList();
    }

    private void WarmUp(IBenchCase benchCase)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < settings.WarmUps || watch.Elapsed < settings.MinimumWarmUp; i++)
        {
            benchCase.Sample();
        }
    }

    // Allocations are counted on the calling thread only: every case runs its engine on it.
    private (double Milliseconds, double Bytes) Batch(IBenchCase benchCase)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var total = 0.0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < settings.BatchSize; i++)
        {
            total += benchCase.Sample();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (total / settings.BatchSize, (double)allocated / settings.BatchSize);
    }

    private static BenchResult Result(IBenchCase benchCase, double[] means, double[] bytes)
    {
        var (median, fastest, slowest) = Spread(means);
        return new BenchResult(benchCase.Name, median, fastest, slowest, benchCase.BudgetMilliseconds, Spread(bytes).Median, benchCase.BudgetBytes);
    }

    private static (double Median, double Min, double Max) Spread(double[] values)
    {
        Array.Sort(values);
        var middle = values.Length / 2;
        var median = values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
        return (median, values[0], values[^1]);
    }
}
