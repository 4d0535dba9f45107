using System.Globalization;

namespace Larkspire.Engine.Bench;

/// <summary>
/// The median of a case's batch means, with the fastest and slowest batch, against its budget; and the median
/// of the bytes a sample allocated, against the case's allocation budget when it has one.
/// </summary>
internal sealed record BenchResult(
    string Name,
    double MedianMilliseconds,
    double MinMilliseconds,
    double MaxMilliseconds,
    double BudgetMilliseconds,
    double MedianBytes,
    long? BudgetBytes)
{
    public bool Holds => TimeHolds && BytesHold;

    public string Verdict
    {
        get
        {
            if (Holds)
            {
                return "holds";
            }

            var time = TimeHolds ? string.Empty : string.Create(CultureInfo.InvariantCulture, $"MISSED by {MedianMilliseconds - BudgetMilliseconds:0.000} ms ({MedianMilliseconds / BudgetMilliseconds:0.0}x the budget)");
            var bytes = BytesHold ? string.Empty : string.Create(CultureInfo.InvariantCulture, $"MISSED the allocation budget of {BudgetBytes:N0} bytes");
            return string.Join("; ", new[] { time, bytes }.Where(part => part.Length > 0));
        }
    }

    private bool TimeHolds => MedianMilliseconds < BudgetMilliseconds;

    private bool BytesHold => BudgetBytes is not { } budget || MedianBytes <= budget;
}
