/*
 * Passes each bounded draw on to the seeded source and notes call and result in Draws, so a test
 * can compare the order of draws; the value goes back unchanged, which keeps the sequence that of
 * the seed.
 */
using System.Globalization;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>A seeded calculation source that writes each draw down with its bounds and result.</summary>
internal sealed class DrawLog(int seed) : SeededRandom(seed)
{
    public List<string> Draws { get; } = [];

    public override int Next() => throw new InvalidOperationException("The calculation draws no unbounded integer.");

    public override int Next(int maxValue) => Write($"Next({maxValue})", base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Write($"Next({minValue},{maxValue})", base.Next(minValue, maxValue));

    public override double NextDouble()
    {
        var result = base.NextDouble();
        // Fifteen significant digits in the invariant culture keep the text comparable; the
        // returned value is not rounded.
        Draws.Add("NextDouble=" + result.ToString("G15", CultureInfo.InvariantCulture));
        return result;
    }

    private int Write(string call, int result)
    {
        Draws.Add(call + "=" + result.ToString(CultureInfo.InvariantCulture));
        return result;
    }
}
