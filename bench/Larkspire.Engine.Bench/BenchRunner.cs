using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Runs a case's warm-ups, then its timed samples with a collection before each, and gives the median.</summary>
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

        var samples = new double[settings.Samples];
        for (var i = 0; i < samples.Length; i++)
        {
            // A collection left over from the fixture must not land inside a timed sample.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            samples[i] = benchCase.Sample();
        }

        Array.Sort(samples);
        return new BenchResult(benchCase.Name, Median(samples), samples[0], samples[^1], benchCase.BudgetMilliseconds);
    }

    private static double Median(double[] sorted)
    {
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
