/*
 * Checks the texts that the duration, date, ordinal and currency helpers build from a small
 * localisation table and a clock that starts at 09:05 UTC on 4 March 2026. The constructor loads
 * the table, resets the static game timer and then starts the engine on the manual clock; Dispose
 * restores the culture and resets the timer again. Tests change Localization.language, or load
 * another table, to see the unit words and the culture change.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using ExtensionMethods;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

/// <summary>The formatters that read the localisation table and the game clock.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TextFormattersTests : LocalizationFixture
{
    /// <summary>
    /// Columns are split by commas and rows by line feeds. The Broken column has a value in the
    /// language_short_code row alone, and that value is no valid culture name.
    /// </summary>
    private const string Table =
        "KEY,English,German,Broken\n" +
        "language_short_code,en-GB,de-DE,xx-notaculture\n" +
        "global_day_short,d,T\nglobal_hour_short,h,Std.\nglobal_minute_short,min,Min.\nglobal_second_short,s,Sek.\n" +
        "global_day,day,Tag\nglobal_days,days,Tage\nglobal_hour,hour,Stunde\nglobal_hours,hours,Stunden\n" +
        "global_minute,minute,Minute\nglobal_minutes,minutes,Minuten\nglobal_second,second,Sekunde\nglobal_seconds,seconds,Sekunden\n" +
        "property_days_left,{0} days left,noch {0} Tage\nproperty_one_day_left,{0} day left,noch {0} Tag\n" +
        "property_zero_days_left,less than a day,weniger als ein Tag\n" +
        "dialog_headline_currency2_missing,Not enough coins,Nicht genug Münzen\n" +
        "dialog_message_currency2_missing,Get more coins.,Hol dir mehr Münzen.\n";

    /// <summary>
    /// A Wednesday, which is why one day and one hour later reads "Thu 10:05" below.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 4, 9, 5, 0, DateTimeKind.Utc);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before it
    /// is set to en-US.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;
    private readonly HeadlessEngine engine;

    public TextFormattersTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        LoadTable(Table);
        // The timer is static and may hold state from an earlier test, so it is cleared before the
        // engine brings in the manual clock.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start, TimeZoneInfo.Utc), LogToConsole = false });
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        engine.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// A unit is used once the duration exceeds it: 1,000 ms still gives "0", while 1,001 ms gives
    /// "1 s". The next smaller unit follows with two digits: 125,000 ms is 2 minutes and 5 seconds,
    /// "2:05 min", and 90,000,000 ms is 25 hours, "1:01 d".
    /// </summary>
    [Theory]
    [InlineData(1_000, "0")]
    [InlineData(1_001, "1 s")]
    [InlineData(45_000, "45 s")]
    [InlineData(125_000, "2:05 min")]
    [InlineData(-61_000, "-1:01 min")]
    [InlineData(5_400_000, "1:30 h")]
    [InlineData(90_000_000, "1:01 d")]
    public void ShortDurationsUseTheLargestUnitBelowThem(long duration, string expected)
    {
        Assert.Equal(expected, DurationFormatter.FormatDuration(duration));
    }

    [Fact]
    public void ShortDurationsTakeTheUnitWordsOfTheLanguage()
    {
        Localization.language = "German";

        Assert.Equal("2:05 Min.", DurationFormatter.FormatDuration(125_000));
    }

    /// <summary>
    /// Below one hour the result is a duration with its seconds cut off, not rounded: 3,599,999 ms
    /// gives "59:59 min". From 3,600,000 ms on it is the clock time reached, 09:05 plus one hour,
    /// with the day name in front when that lies a day further on. A negative duration becomes "0"
    /// unless allowNegative is set.
    /// </summary>
    [Theory]
    [InlineData(-5, false, "0")]
    [InlineData(-61_000, true, "-1:01 min")]
    [InlineData(3_599_999, false, "59:59 min")]
    [InlineData(3_600_000, false, "10:05")]
    [InlineData(86_400_000 + 3_600_000, false, "Thu 10:05")]
    public void DurationsOfAnHourOrMoreShowTheMoment(long duration, bool allowNegative, string expected)
    {
        Assert.Equal(expected, DurationFormatter.Format(duration, allowNegative));
    }

    [Fact]
    public void MomentsRoundToTheStepAndFollowTheLanguagesCulture()
    {
        Localization.language = "German";

        // One hour and 40 seconds after 09:05:00 is 10:05:40, which the step of 60 seconds rounds
        // up to 10:06.
        Assert.Equal("10:06", DurationFormatter.Format(3_600_000 + 40_000, 60, false));
        // The short day name is taken from the framework because culture data differs between
        // platforms, for instance in a trailing dot.
        var thursday = CultureInfo.GetCultureInfo("de-DE").DateTimeFormat.GetAbbreviatedDayName(DayOfWeek.Thursday);
        Assert.Equal(thursday + " 10:05", DurationFormatter.Format(86_400_000 + 3_600_000, false));
    }

    /// <summary>
    /// The time is divided by the step, rounded and multiplied back. 90,000 ms are 1.5 steps of 60
    /// seconds and go to 2, giving 120,000; 30,000 ms are 0.5 steps and go to 0. The first row is
    /// likewise exactly half way, and one millisecond less rounds down.
    /// </summary>
    [Theory]
    [InlineData(1_772_615_130_000, 60, 1_772_615_160_000)]
    [InlineData(1_772_615_129_999, 60, 1_772_615_100_000)]
    [InlineData(1_772_615_130_000, 1, 1_772_615_130_000)]
    [InlineData(90_000, 60, 120_000)]
    [InlineData(30_000, 60, 0)]
    public void RoundsMomentsToTheNearestStepHalvesToEven(long timeStamp, int seconds, long expected)
    {
        Assert.Equal(expected, DurationFormatter.RoundTimeStamp(timeStamp, seconds));
    }

    [Fact]
    public void DatesUseTheLanguagesCulture()
    {
        var date = new DateTime(2026, 7, 5, 18, 30, 0, DateTimeKind.Utc);

        // Day and month have no leading zeros, and English and German give the same text here.
        // FormatDays leaves out the dot after the month.
        Assert.Equal("5.7. 18:30", DateFormatter.Format(date));
        Localization.language = "German";
        Assert.Equal("5.7. 18:30", DateFormatter.Format(date.ToUnixTimestamp()));
        Assert.Equal("5.7", DateFormatter.FormatDays(date.ToUnixTimestamp()));
    }

    [Fact]
    public void AnInvalidCultureCodeFormatsInUsEnglish()
    {
        Localization.language = "Broken";

        Assert.Equal("en-US", DurationFormatter.cultureInfo.Name);
        var time = DateFormatter.FormatTime(new DateTime(2026, 7, 5, 18, 30, 0, DateTimeKind.Utc).ToUnixTimestamp());
        // The expected text is built with the "t" pattern since the blank before PM varies with
        // the culture data; the check for "PM" then proves the 12-hour form.
        Assert.Equal(new DateTime(2026, 7, 5, 18, 30, 0).ToString("t", CultureInfo.GetCultureInfo("en-US")), time);
        Assert.EndsWith("PM", time);
    }

    [Fact]
    public void AMissingCultureCodeFormatsInBritishEnglish()
    {
        // With no language_short_code row the fallback is en-GB, unlike the en-US used for a code
        // that can't be resolved.
        LoadTable("KEY,English\nother,x\n");

        Assert.Equal("en-GB", DurationFormatter.cultureInfo.Name);
    }

    /// <summary>
    /// Units that are zero are left out, except the seconds. The plural word starts at two, so zero
    /// takes the singular: "0 second".
    /// </summary>
    [Theory]
    [InlineData(0, "0 second")]
    [InlineData(86_400_000, "1 day 0 second")]
    [InlineData(2 * 86_400_000 + 3_600_000 + 61_000, "2 days 1 hour 1 minute 1 second")]
    public void SpansListTheirUnitsAndAlwaysTheSeconds(long duration, string expected)
    {
        Assert.Equal(expected, DurationFormatter.FormatDaysHoursMinutesSecondsLeft(duration));
    }

    [Fact]
    public void SpansCanBreakLinesShortenAndShowZeros()
    {
        var span = TimeSpan.FromMinutes(61);

        // The two flags put a line break between the units and pick the short words; the third
        // flag, used below, also shows units that are zero, hence "0 day".
        Assert.Equal("1 h\n1 min\n0 s", DurationFormatter.FormatDaysHoursMinutesSecondsLeft((long)span.TotalMilliseconds, true, true));
        Assert.Equal("0 day 1 hour 1 minute 0 second", DurationFormatter.FormatDaysHoursMinutesSecondsLeft(span, false, false, true));
        // The plural key comes before the singular one, and a blank is put between the existing
        // text and the new unit.
        Assert.Equal("x 2 hours", DurationFormatter.AppendToString("x", 2, "global_hours", "global_hour", false, false, false));
    }

    [Fact]
    public void RemainingHoursAndMinutesCountFromTheGameClock()
    {
        var now = GameTimer.Now;

        // Hours are not carried over into days, so 26 stays 26. A moment already past gives an
        // empty string.
        Assert.Equal("26 h 5 min", DurationFormatter.FormatHoursMinutesLeft(now + 26 * 3_600_000L + 5 * 60_000));
        Assert.Equal(string.Empty, DurationFormatter.FormatHoursMinutesLeft(now - 1));
    }

    /// <summary>
    /// The remaining time is rounded to whole days before the key is chosen: 36 hours are 1.5 days
    /// and give 2, 25 hours give 1 with the singular key, and one hour gives 0 with its own text.
    /// </summary>
    [Theory]
    [InlineData(3 * 86_400_000L, "3 days left")]
    [InlineData(86_400_000L + 3_600_000, "1 day left")]
    [InlineData(3_600_000L, "less than a day")]
    [InlineData(36 * 3_600_000L, "2 days left")]
    public void RemainingDaysPickTheirKeyByTheRoundedCount(long remaining, string expected)
    {
        Assert.Equal(expected, DurationFormatter.FormatDaysLeft(GameTimer.Now + remaining));
    }

    /// <summary>
    /// The day part appears once there is a full day. long.MaxValue milliseconds don't fit into a
    /// TimeSpan, and the expected text is that of TimeSpan.MaxValue, so the value is capped instead
    /// of overflowing.
    /// </summary>
    [Theory]
    [InlineData(3_723_000L, "01:02:03")]
    [InlineData(90_061_000L, "01:01:01:01")]
    [InlineData(long.MaxValue, "10675199:02:48:05")]
    public void NumbersOnlyShowTwoDigitsPerUnit(long duration, string expected)
    {
        Assert.Equal(expected, DurationFormatter.FormatDaysHoursMinutesSecondsLeftNumbersOnly(duration));
    }

    /// <summary>
    /// 11, 12, 13 and 112 take "th" although they end in 1, 2 or 3, so the last two digits matter.
    /// Zero gets no suffix.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(112, "112th")]
    [InlineData(0, "0")]
    public void OrdinalsInEnglish(int n, string expected)
    {
        Assert.Equal(expected, FormatUtil.ToOrdinal(n));
    }

    [Fact]
    public void OrdinalsElsewhereAreTheNumberAndADot()
    {
        Localization.language = "German";

        Assert.Equal("3.", FormatUtil.ToOrdinal(3));
        // The decimal point stays although German writes a comma; the current culture is still
        // en-US here.
        Assert.Equal("2.5 M", FormatUtil.ToMillion(2_500_000));
    }

    [Fact]
    public void TheBalanceCheckComparesTheMatchingCurrency()
    {
        var player = new PlayerVO { currency1 = 100, currency2 = 5 };

        // With Currency.none a price of 0 is covered and a price of 1 is not. A missing player
        // can't pay either.
        Assert.True(CurrencyUtil.CheckCurrency(player, Currency.none, 0, false));
        Assert.False(CurrencyUtil.CheckCurrency(player, Currency.none, 1, false));
        Assert.True(CurrencyUtil.CheckCurrency(player, new PricingVO { currency = Currency.currency1, amount = 100 }, true));
        Assert.False(CurrencyUtil.CheckCurrency(null, Currency.currency1, 1, false));
    }

    [Fact]
    public void AMissingBalanceIsToldOnlyWhenAsked()
    {
        using var scene = new UiScene();
        DialogTemplates.AddFactory(scene.Root, UiStyleAtlas.Build(), useStatic: true);
        var player = new PlayerVO { currency2 = 5 };

        Assert.False(CurrencyUtil.CheckCurrency(player, Currency.currency2, 6, false));
        // An empty scene after the first refusal proves that the single dialog found below comes
        // from the call whose last argument is true.
        Assert.Empty(EngineObject.FindObjectsOfType<UiModalMessage>());
        Assert.False(CurrencyUtil.CheckCurrency(player, Currency.currency2, 6, true));

        var shown = Assert.Single(EngineObject.FindObjectsOfType<UiModalMessage>());
        Assert.Equal(("Not enough coins", "GET MORE COINS."), (shown.message!.Text, shown.headline!.Text));
    }
}
