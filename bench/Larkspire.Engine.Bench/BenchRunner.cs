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
        for (var b = 0; b < settings.Batches; b++)
        {
            for (var c = 0; c < cases.Count; c++)
            {
                means[c][b] = Batch(cases[c]);
            }
        }

        return cases.Select((benchCase, c) => Result(benchCase, means[c])).ToList();
    }

    private void WarmUp(IBenchCase benchCase)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < settings.WarmUps || watch.Elapsed < settings.MinimumWarmUp; i++)
        {
            benchCase.Sample();
        }
    }

    private double Batch(IBenchCase benchCase)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var total = 0.0;
        for (var i = 0; i < settings.BatchSize; i++)
        {
            total += benchCase.Sample();
        }

        return total / settings.BatchSize;
    }

    private static BenchResult Result(IBenchCase benchCase, double[] means)
    {
        Array.Sort(means);
        var middle = means.Length / 2;
        var median = means.Length % 2 == 1 ? means[middle] : (means[middle - 1] + means[middle]) / 2;
        return new BenchResult(benchCase.Name, median, means[0], means[^1], benchCase.BudgetMilliseconds);
    }
}
