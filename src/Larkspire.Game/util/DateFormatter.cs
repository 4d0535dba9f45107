namespace com.quorvane.larkspire.util;

/// <summary>Day and month, time of day, and both, in the culture of the current language.</summary>
public static class DateFormatter
{
    public static string Format(DateTime date) =>
        DurationFormatter.FormatDate(date, "d.M.") + " " + DurationFormatter.FormatDate(date, "t");

    public static string Format(long timestamp) => Format(DateTimeUtil.ParseUnixTimestamp(timestamp));

    public static string FormatDays(long date) => DurationFormatter.FormatDate(date, "d.M");

    public static string FormatTime(long timeStamp) => DurationFormatter.FormatDate(timeStamp, "t");

    public static string FormatTime(long timeStamp, int roundToSeconds) => DurationFormatter.FormatDate(timeStamp, "t", roundToSeconds);
}
