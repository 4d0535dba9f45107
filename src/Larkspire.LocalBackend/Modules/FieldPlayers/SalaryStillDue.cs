namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>
/// The part of a season's salary a player signed now still earns this season, in single precision and truncated,
/// as the game works out the share. The share is held to 0..1, so a signing before the season costs no more than
/// the salary and one after its end costs nothing.
/// </summary>
public static class SalaryStillDue
{
    public static long Of(long seasonStartMs, long seasonEndMs, long nowMs, long salary)
    {
        var length = seasonEndMs - seasonStartMs;
        var passed = nowMs - seasonStartMs;
        var elapsed = length == 0 ? (passed >= 0 ? 1f : 0f) : (float)passed / length;
        elapsed = Math.Clamp(elapsed, 0f, 1f);
        return (long)((1f - elapsed) * salary);
    }

    /// <summary>The still-due part rounded to money steps, as the game's signing check rounds it.</summary>
    public static long InMoneySteps(long seasonStartMs, long seasonEndMs, long nowMs, long salary)
    {
        var value = (double)(int)Of(seasonStartMs, seasonEndMs, nowMs, salary);
        var step = value > 20_000_000 ? 1_000_000.0 : 500_000.0;
        return (long)(step * Math.Round(value / step, MidpointRounding.ToEven));
    }
}
