using System.Diagnostics;

namespace Larkspire.LocalBackend.Bench;

/// <summary>
/// Warms every case up, then runs one batch of each case in turn, so a burst of other work on the machine spreads
/// over all of them, and gives each case the median of its batch means.
/// </summary>
internal sealed class BenchRunner(BenchSettings settings)
{
    public IReadOnlyList<double> Run(IReadOnlyList<IBenchCase> cases)
    {
        foreach (var benchCase in cases)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < settings.WarmUps || watch.Elapsed < settings.MinimumWarmUp; i++)
                benchCase.Sample();
        }
        var means = cases.Select(_ => new double[settings.Batches]).ToArray();
        for (var batch = 0; batch < settings.Batches; batch++)
        {
            for (var c = 0; c < cases.Count; c++)
            {
                var total = 0.0;
                for (var i = 0; i < settings.BatchSize; i++)
                    total += cases[c].Sample();
                means[c][batch] = total / settings.BatchSize;
            }
        }
        return means.Select(Median).ToList();
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        var middle = values.Length / 2;
        return values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }
}
