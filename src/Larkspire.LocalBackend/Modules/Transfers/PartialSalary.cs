using Larkspire.LocalBackend.Modules.Leagues;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The part of a season's salary still due, as the device shows it before the signature.</summary>
public static class PartialSalary
{
    /// <summary>
    /// Salary × the season's share still to play in single precision, cut to a whole number and rounded to money
    /// steps (1,000,000 above 20,000,000, else 500,000, halves to even). The share is held within 0..1, so a
    /// signature before the season's start owes no more than the salary and one after its end owes nothing.
    /// </summary>
    public static long Of(SeasonRecord season, long salary, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(season);
        var length = season.EndTime - season.StartTime;
        var elapsed = length <= 0 ? (nowMs >= season.StartTime ? 1f : 0f) : Math.Clamp((float)(nowMs - season.StartTime) / length, 0f, 1f);
        var value = (int)((1f - elapsed) * salary);
        return Round(value);
    }

    private static long Round(long value)
    {
        var step = value > 20_000_000 ? 1_000_000d : 500_000d;
        return (long)(Math.Round(value / step, MidpointRounding.ToEven) * step);
    }
}
