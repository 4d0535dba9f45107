namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The option lists the device's offer selectors step through, built as the device builds them (single-precision
/// bounds included), so the backend refuses exactly the amounts the device could not offer.
/// </summary>
public static class OfferRanges
{
    /// <summary>Transfer sums and salaries: steps of 100,000 up to 5 M, 500,000 up to 20 M, 1 M above.</summary>
    public static IReadOnlyList<long> MarketValue(long value, long min, long max, float rangeMin, float rangeMax) =>
        Build(value, min, max, rangeMin, rangeMax, MarketStep, MarketStep, startsAtZero: false);

    /// <summary>The fee part of a contract; the list always starts at 0.</summary>
    public static IReadOnlyList<long> TransferFee(long value, long min, long max, float rangeMin, float rangeMax) =>
        Build(value, min, max, rangeMin, rangeMax, FeeAnchorStep, FeeWalkStep, startsAtZero: true);

    /// <summary>Whether the amount lies between the list's first and last option.</summary>
    public static bool Within(IReadOnlyList<long> options, long amount) => amount >= options[0] && amount <= options[^1];

    private static List<long> Build(long value, long min, long max, float rangeMin, float rangeMax, Func<long, long> anchorStep, Func<long, long> walkStep, bool startsAtZero)
    {
        var step = anchorStep(value);
        var anchor = value <= 0 ? 0 : (value + step - 1) / step * step;
        var low = Math.Max(min, (long)((float)anchor * rangeMin));
        var high = Math.Min(max, (long)((float)anchor * rangeMax));
        var options = new List<long>();
        if (anchor >= low && anchor > 0)
        {
            var amount = anchor;
            while (true)
            {
                options.Insert(0, amount);
                amount -= walkStep(amount);
                if (amount < low || amount <= 0)
                    break;
            }
        }
        if (startsAtZero)
            options.Insert(0, 0);
        var upward = anchor;
        while (upward < high)
        {
            upward += walkStep(upward);
            options.Add(upward);
        }
        if (options.Count == 0)
            options.Add(value);
        return options;
    }

    private static long MarketStep(long amount) => amount <= 5_000_000 ? 100_000 : amount <= 20_000_000 ? 500_000 : 1_000_000;

    private static long FeeAnchorStep(long amount) => amount <= 20_000_000 ? 100_000 : amount <= 50_000_000 ? 500_000 : 1_000_000;

    private static long FeeWalkStep(long amount) => amount < 20_000_000 ? 1_000_000 : amount < 50_000_000 ? 5_000_000 : 10_000_000;
}
