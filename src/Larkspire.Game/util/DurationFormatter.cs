/*
 * Turns millisecond durations and timestamps into localised text. Format shows anything under an
 * hour as a countdown through FormatDuration and anything longer as the clock time at which it
 * ends, through FormatDateDuration. The "left" methods that spell out units instead append one
 * part per unit to a shared static builder, which BuildSpan clears before and reads after each
 * run, so two such runs must not overlap. Dates are written in the cached cultureInfo, while plain
 * numbers use CultureInfo.CurrentCulture. End times are measured against GameTimer.Now.
 */
using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Remaining durations, day counts and future moments, with the localised unit words, in the culture named
/// by the current language's "language_short_code".
/// </summary>
public static class DurationFormatter
{
    public const uint oneSecond = 1_000;
    public const uint oneMinute = 60_000;
    public const uint oneHour = 3_600_000;
    public const uint oneDay = 86_400_000;

    private const string CultureKey = "language_short_code";
    private const string FallbackCulture = "en-GB";
    private const string InvalidCultureFallback = "en-US";

    /// <summary>
    /// The arrays are read with the same index, so their orders must match. Sizes must fall from
    /// largest to smallest because FormatDuration takes the first one that fits, and divider[i]
    /// says how many of the next smaller unit make one of unit i.
    /// </summary>
    private static readonly uint[] durations = [oneDay, oneHour, oneMinute, oneSecond];
    private static readonly uint[] divider = [24, 60, 60, 1_000];
    private static readonly string[] unit = ["global_day_short", "global_hour_short", "global_minute_short", "global_second_short"];
    private static readonly StringBuilder builder = new();
    private static CultureInfo? _cultureInfo;

    public static CultureInfo cultureInfo
    {
        get
        {
            var name = CultureName();
            // The language is read on each access and compared with the cached culture's name, so
            // a language switch takes effect at the next call without any reset.
            if (_cultureInfo != null && _cultureInfo.Name == name)
            {
                return _cultureInfo;
            }
            try
            {
                // With predefinedOnly, a made-up name throws CultureNotFoundException instead of
                // yielding an invented culture, which is what leads to the fallback below.
                _cultureInfo = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            }
            catch (CultureNotFoundException)
            {
                _cultureInfo = CultureInfo.GetCultureInfo(InvalidCultureFallback);
            }
            return _cultureInfo;
        }
    }

    public static string FormatDate(DateTime date, string format)
    {
        try
        {
            return date.ToString(format, cultureInfo);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            GameLog.Error("Cannot format date, set to default en-GB: " + e.Message + " " + e.StackTrace);
            _cultureInfo = CultureInfo.GetCultureInfo(FallbackCulture);
            // Only the culture is swapped for the retry. That helps when the date lies outside the
            // first culture's calendar, but a malformed format string throws again, this time to
            // the caller.
            return date.ToString(format, _cultureInfo);
        }
    }

    public static string FormatDate(long timeStamp, string format) => FormatDate(DeviceTime.ToLocal(timeStamp), format);

    public static string FormatDate(long timeStamp, string format, int roundToSeconds) =>
        FormatDate(RoundTimeStamp(timeStamp, roundToSeconds), format);

    public static string Format(long duration, bool allowNegativeValues) => Format(duration, 1, allowNegativeValues);

    public static string Format(long duration, int roundToSeconds, bool allowNegativeValues)
    {
        if (duration < 0 && !allowNegativeValues)
        {
            return "0";
        }
        // 3,599,999 ms still counts down, as 59:59 with the minute unit, while 3,600,000 ms
        // becomes a time of day. The rounding step matters only for the latter.
        return Magnitude(duration) < oneHour ? FormatDuration(duration) : FormatDateDuration(duration, roundToSeconds);
    }

    /// <summary>The largest unit below the duration with the next unit's remainder: "2:05 min", "45 s".</summary>
    public static string FormatDuration(long n)
    {
        var a = Magnitude(n);
        // The comparison is strict: exactly 60,000 ms is shown as 60 seconds, and a magnitude of
        // 1,000 ms or less finds no unit and gives "0".
        var i = Array.FindIndex(durations, d => d < a);
        if (i < 0)
        {
            return "0";
        }
        var quotient = a / durations[i];
        var text = new StringBuilder();
        if (n < 0)
        {
            text.Append('-');
        }
        text.Append(quotient.ToString(CultureInfo.CurrentCulture));
        if (i < 3)
        {
            // Counts the whole smaller units and takes off those already in the quotient. For
            // 125,000 ms the quotient is 2 minutes, and 125 - 2 * 60 leaves 5, written as "2:05".
            // Seconds have no smaller unit to show, hence the check on i.
            var remainder = a / durations[i + 1] - quotient * divider[i];
            text.AppendFormat(CultureInfo.CurrentCulture, ":{0:00}", remainder);
        }
        return text.Append(' ').Append(Localization.Get(unit[i])).ToString();
    }

    /// <summary>The moment now + duration: its time of day, or its day name and time beyond a day.</summary>
    public static string FormatDateDuration(long duration, int roundToSeconds)
    {
        var moment = RoundTimeStamp(GameTimer.Now + duration, roundToSeconds);
        var time = FormatDate(moment, "t");
        // The test is on the length of the duration, not on the calendar day, so a moment ten
        // hours ahead shows no day name even when it falls after midnight.
        return Magnitude(duration) < oneDay ? time : string.Format(CultureInfo.CurrentCulture, "{0} {1}", FormatDate(moment, "ddd"), time);
    }

    /// <summary>The moment rounded to a multiple of the step, computed in double precision so present-day times stay exact.</summary>
    public static long RoundTimeStamp(long timeStamp, int roundToSeconds)
    {
        if (roundToSeconds < 2)
        {
            return timeStamp;
        }
        var step = roundToSeconds * 1000.0;
        // With a step of 60 seconds, 1,234,567 becomes 20.58 steps, rounds to 21 and gives
        // 1,260,000. Exact halves go to the even multiple, so 90,000 and 150,000 both give
        // 120,000.
        return (long)(Math.Round(timeStamp / step, MidpointRounding.ToEven) * step);
    }

    public static string FormatDaysLeft(long endTime)
    {
        var span = GetTimeSpan(endTime - GameTimer.Now);
        var days = (int)Math.Round(span.TotalDays, MidpointRounding.ToEven);
        // The plural is chosen by the rounded count but the singular by whole elapsed days. 36
        // hours round from 1.5 to 2 and take the plural, 30 hours take the one-day text, and 20
        // hours take the zero-days text.
        var key = days > 1 ? "property_days_left" : span.Days == 1 ? "property_one_day_left" : "property_zero_days_left";
        return Localization.Format(key, days);
    }

    public static string FormatHoursMinutesLeft(long endTime) => BuildSpan(() =>
    {
        var span = GetTimeSpan(endTime - GameTimer.Now);
        // Days are folded into the hours, so 1 day and 2 hours read as 26 hours. Zero parts are
        // dropped, which leaves an empty string when less than a minute remains.
        AppendToSpanString(builder, span.Days * 24 + span.Hours, "global_hours", "global_hour", false, true, false);
        AppendToSpanString(builder, span.Minutes, "global_minutes", "global_minute", false, true, false);
    });

    public static string FormatDaysHoursMinutesSecondsLeft(long duration, bool breakLines, bool shortFormat) =>
        FormatDaysHoursMinutesSecondsLeft(GetTimeSpan(duration), breakLines, shortFormat, false);

    public static string FormatDaysHoursMinutesSecondsLeft(long duration) => FormatDaysHoursMinutesSecondsLeft(duration, false, false);

    public static string FormatDaysHoursMinutesSecondsLeft(TimeSpan span) => FormatDaysHoursMinutesSecondsLeft(span, false, false, false);

    public static string FormatDaysHoursMinutesSecondsLeft(TimeSpan span, bool breakLines, bool shortFormat, bool displayZeroValues) =>
        BuildSpan(() =>
        {
            AppendToSpanString(builder, span.Days, "global_days", "global_day", breakLines, shortFormat, displayZeroValues);
            AppendToSpanString(builder, span.Hours, "global_hours", "global_hour", breakLines, shortFormat, displayZeroValues);
            AppendToSpanString(builder, span.Minutes, "global_minutes", "global_minute", breakLines, shortFormat, displayZeroValues);
            // Seconds are shown whatever displayZeroValues says, so a zero span still produces
            // text instead of an empty string.
            AppendToSpanString(builder, span.Seconds, "global_seconds", "global_second", breakLines, shortFormat, true);
        });

    public static string FormatDaysHoursMinutesSecondsLeftNumbersOnly(long duration)
    {
        var span = GetTimeSpan(duration);
        var culture = CultureInfo.CurrentCulture;
        return span.Days < 1
            ? string.Format(culture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds)
            : string.Format(culture, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", span.Days, span.Hours, span.Minutes, span.Seconds);
    }

    public static StringBuilder AppendToSpanString(StringBuilder text, int value, string pluralKey, string singularKey,
        bool breakLines, bool shortFormat, bool displayZeroValues)
    {
        if (value <= 0 && !displayZeroValues)
        {
            return text;
        }
        // The separator goes in only when something precedes the part, so skipped zero units leave
        // no stray gaps, and AppendToString separates its input in the same way.
        if (text.Length > 0)
        {
            text.Append(breakLines ? "\n" : " ");
        }
        // The short form has one key for all counts, built from the singular key. In the long form
        // 0 and 1 both take the singular.
        var key = shortFormat ? singularKey + "_short" : value < 2 ? singularKey : pluralKey;
        return text.AppendFormat(CultureInfo.CurrentCulture, "{0} {1}", value, Localization.Get(key));
    }

    public static string AppendToString(string input, int value, string pluralKey, string singularKey,
        bool breakLines, bool shortFormat, bool displayZeroValues) =>
        AppendToSpanString(new StringBuilder(input), value, pluralKey, singularKey, breakLines, shortFormat, displayZeroValues).ToString();

    /// <summary>
    /// One millisecond is 10,000 ticks, so the range is checked before multiplying. Past it the
    /// product would overflow, and TimeSpan.MaxValue is returned instead.
    /// </summary>
    public static TimeSpan GetTimeSpan(long duration) =>
        duration is > long.MaxValue / TimeSpan.TicksPerMillisecond or < long.MinValue / TimeSpan.TicksPerMillisecond
            ? TimeSpan.MaxValue
            : TimeSpan.FromTicks(duration * TimeSpan.TicksPerMillisecond);

    private static string CultureName()
    {
        try
        {
            var name = Localization.Get(CultureKey);
            // Getting the key itself back is treated as a missing translation, just like an empty
            // text.
            return string.IsNullOrEmpty(name) || name == CultureKey ? FallbackCulture : name;
        }
        catch (ArgumentException e)
        {
            GameLog.Error(e.Message);
            return FallbackCulture;
        }
    }

    /// <summary>
    /// Adding 1 before negating keeps long.MinValue from overflowing; -5 goes through 4 back to 5.
    /// </summary>
    private static ulong Magnitude(long n) => n < 0 ? (ulong)-(n + 1) + 1 : (ulong)n;

    private static string BuildSpan(Action build)
    {
        // Clearing at the start also discards whatever a run that threw left behind. Such a
        // failure is logged and gives the caller an empty string.
        builder.Clear();
        try
        {
            build();
            return builder.ToString();
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
            return string.Empty;
        }
    }
}
