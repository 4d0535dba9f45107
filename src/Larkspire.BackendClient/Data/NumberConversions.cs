namespace Larkspire.BackendClient;

/// <summary>
/// The numeric reads of the data object: doubles round to nearest, ties to even, and overflow throws;
/// numbers put in by code are accepted in every kind; text and booleans are never numbers.
/// </summary>
internal static class NumberConversions
{
    public static int? ToInt(object? value) => value switch
    {
        int number => number,
        long number => checked((int)number),
        double number => checked((int)Math.Round(number, MidpointRounding.ToEven)),
        float number => checked((int)Math.Round((double)number, MidpointRounding.ToEven)),
        _ => null,
    };

    public static long? ToLong(object? value) => value switch
    {
        long number => number,
        int number => number,
        double number => RoundToLong(number),
        float number => RoundToLong(number),
        _ => null,
    };

    public static float? ToFloat(object? value) => value switch
    {
        float number => number,
        double number => (float)number,
        int number => number,
        long number => number,
        _ => null,
    };

    public static double? ToDouble(object? value) => value switch
    {
        double number => number,
        float number => number,
        int number => number,
        long number => number,
        _ => null,
    };

    /// <summary>The long a value rounds to, or null when it is no number or outside the long range.</summary>
    public static long? ToLongInRange(object? value) => value switch
    {
        long number => number,
        int number => number,
        double number => RoundToLongInRange(number),
        float number => RoundToLongInRange(number),
        _ => null,
    };

    private static long? RoundToLongInRange(double number)
    {
        var rounded = Math.Round(number, MidpointRounding.ToEven);

        // 2^63 itself is the first double past the range.
        return rounded >= long.MinValue && rounded < -(double)long.MinValue ? (long)rounded : null;
    }

    private static long RoundToLong(double number) => checked((long)Math.Round(number, MidpointRounding.ToEven));
}
