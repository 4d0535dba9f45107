namespace ExtensionMethods;

public static class DateTimeExtension
{
    /// <summary>Whole Unix milliseconds of the instant; a date-time of unspecified kind counts as local.</summary>
    public static long ToUnixTimestamp(this DateTime value) =>
        (value.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
}
