/*
 * Converts Unix milliseconds to a DateTime by adding them to 1 January 1970, in UTC by default.
 */
namespace com.quorvane.larkspire.util;

public static class DateTimeUtil
{
    public static DateTime ParseUnixTimestamp(long unixTs) => ParseUnixTimestamp(unixTs, DateTimeKind.Utc);

    /// <summary>
    /// The kind only labels the result; no time zone shift is applied.
    /// </summary>
    public static DateTime ParseUnixTimestamp(long unixTs, DateTimeKind kind) =>
        new DateTime(1970, 1, 1, 0, 0, 0, kind).AddMilliseconds(unixTs);
}
