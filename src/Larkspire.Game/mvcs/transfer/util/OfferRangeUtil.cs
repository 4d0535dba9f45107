using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.util;

/// <summary>
/// The option lists of every negotiation amount: the panels never let the manager type one, they step through
/// whole amounts around a reference value. The bounds are single-precision products cut toward zero, as the
/// backend's copy computes them, so both sides agree on the last option.
/// </summary>
public static class OfferRangeUtil
{
    /// <summary>The transfer rules loaded at login; the defaults until then.</summary>
    public static TransferPropertyVO transferConfiguration { get; set; } = new();

    /// <summary>Transfer sums and salaries: steps of 100,000 up to 5 M, 500,000 up to 20 M, 1 M above.</summary>
    public static List<object> CreateMarketValueOfferRange(long value, long min, long max, float rangeMin, float rangeMax)
    {
        var options = Walk(Anchor(value, MarketValueStep(value)), min, max, rangeMin, rangeMax, MarketValueStep, false);
        if (options.Count == 0)
        {
            options.Add(value);
        }

        return options;
    }

    /// <summary>The fee part of a contract; the list always starts with 0.</summary>
    public static List<object> CreateTransferFeeOfferRange(long value, long min, long max, float rangeMin, float rangeMax) =>
        Walk(Anchor(value, TransferFeeAnchorStep(value)), min, max, rangeMin, rangeMax, TransferFeeStep, true);

    public static long MarketValueStep(long amount) => amount <= 5_000_000 ? 100_000 : amount <= 20_000_000 ? 500_000 : 1_000_000;

    public static long TransferFeeAnchorStep(long amount) => amount <= 20_000_000 ? 100_000 : amount <= 50_000_000 ? 500_000 : 1_000_000;

    public static long TransferFeeStep(long amount) => amount < 20_000_000 ? 1_000_000 : amount < 50_000_000 ? 5_000_000 : 10_000_000;

    // The smallest whole multiple of the step not below the value; a multiple stays.
    private static long Anchor(long value, long step) => value <= 0 ? 0 : (value + step - 1) / step * step;

    private static List<object> Walk(long anchor, long min, long max, float rangeMin, float rangeMax, Func<long, long> step, bool startsAtZero)
    {
        var low = Math.Max(min, (long)((float)anchor * rangeMin));
        var high = Math.Min(max, (long)((float)anchor * rangeMax));
        var options = new List<object>();
        if (anchor >= low && anchor > 0)
        {
            var amount = anchor;
            do
            {
                options.Insert(0, amount);
                amount -= step(amount);
            }
            while (amount >= low && amount > 0);
        }

        if (startsAtZero)
        {
            options.Insert(0, 0L);
        }

        for (var amount = anchor; amount < high;)
        {
            amount += step(amount);
            options.Add(amount);
        }

        return options;
    }
}
