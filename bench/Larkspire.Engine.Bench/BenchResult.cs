using System.Globalization;

namespace Larkspire.Engine.Bench;

/// <summary>The median of a case's batch means, with the fastest and slowest batch, against its budget.</summary>
internal sealed record BenchResult(string Name, double MedianMilliseconds, double MinMilliseconds, double MaxMilliseconds, double BudgetMilliseconds)
{
    public bool Holds => MedianMilliseconds < BudgetMilliseconds;

    public string Verdict => Holds
        ? "holds"
        : string.Create(CultureInfo.InvariantCulture, $"MISSED by {MedianMilliseconds - BudgetMilliseconds:0.000} ms ({MedianMilliseconds / BudgetMilliseconds:0.0}x the budget)");
}
