namespace Larkspire.LocalBackend.Modules.TrainingsCamps;

/// <summary>
/// When a camp may be bought, as the game decides it: on a listed match day of the club's next league or cup match
/// (none counts as match day −1 starting now), within the hours before its start, and once per window. Times are
/// compared as single-precision floats of milliseconds, as on the device, so both sides agree to the same coarse
/// edge.
/// </summary>
public static class TrainingsCampWindow
{
    public const long HourMs = 3_600_000L;

    public static bool IsOpen(IReadOnlyCollection<int>? matchDays, float openHoursInAdvance, (int MatchDay, long StartTime)? nextMatch,
        long? lastTrainingsCamp, long nowMs)
    {
        var matchDay = nextMatch?.MatchDay ?? -1;
        var startTime = nextMatch?.StartTime ?? nowMs;
        if (matchDays is null || !matchDays.Contains(matchDay))
            return false;
        var window = openHoursInAdvance * 60f * 60f * 1000f;
        if ((float)startTime - (float)nowMs > window)
            return false;
        return lastTrainingsCamp is not { } last || (float)last < (float)startTime - window;
    }
}
