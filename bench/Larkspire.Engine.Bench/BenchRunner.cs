using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>
/// Runs a case's warm-ups, then batches of timed samples, and gives the median of the batch means. A collection
/// before each batch keeps the fixture's garbage out of it; collections the operation itself causes stay in, as they
/// would in a frame. A collection before every single sample would time cold caches instead.
/// </summary>
internal sealed class BenchRunner
{
    private readonly BenchSettings settings;

    public BenchRunner(BenchSettings settings)
    {
        this.settings = settings;
    }

    public BenchResult Run(IBenchCase benchCase)
    {
        var warmUp = Stopwatch.StartNew();
        for (var i = 0; i < settings.WarmUps || warmUp.Elapsed < settings.MinimumWarmUp; i++)
        {
            benchCase.Sample();
        }

        var means = new double[settings.Batches];
        for (var b = 0; b < means.Length; b++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var total = 0.0;
            for (var i = 0; i < settings.BatchSize; i++)
            {
                total += benchCase.Sample();
            }

            means[b] = total / settings.BatchSize;
        }

        Array.Sort(means);
        return new BenchResult(benchCase.Name, Median(means), means[0], means[^1], benchCase.BudgetMilliseconds);
    }

    private static double Median(double[] sorted)
    {
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
