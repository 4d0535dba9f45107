/*
 * Pins down how loosely typed values, such as those of parsed data, become ints, decimals,
 * booleans, strings and enumerations through TryConvert. A conversion that fails returns false and
 * logs a warning instead of throwing, so most failure tests open a LogCapture first and compare
 * both the result and the text. DictionaryUtil.TryConvertValue does the same for a dictionary
 * entry and names the key in the warning.
 */
using System.Globalization;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;

namespace Larkspire.Game.Tests.util;

public class LooseConversionTests
{
    /// <summary>
    /// The lower-case names and explicit numbers are both part of the tests: names are matched by
    /// case, and "2" or 2L must reach neutral.
    /// </summary>
    public enum Side
    {
        home = 0,
        guest = 1,
        neutral = 2,
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Texts may carry spaces or a
    /// sign, and true reads as 1.
    /// </summary>
    public static TheoryData<object, int> Integers => new()
    {
        { 2.5, 2 },
        { 3.5, 4 },
        { -2.5, -2 },
        { " 7 ", 7 },
        { "-12", -12 },
        { 42L, 42 },
        { true, 1 },
        { 9001.0, 9001 },
    };

    [Theory]
    [MemberData(nameof(Integers))]
    public void ReadsIntegersRoundingHalvesToEven(object value, int expected)
    {
        Assert.True(value.TryConvert(out int result));
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// A text must be a whole number, so "7.0" fails although the number 9001.0 converts.
    /// 3,000,000,000 is above the int limit of 2,147,483,647 and is refused instead of wrapping
    /// round.
    /// </summary>
    [Theory]
    [InlineData("7.0", "FormatException converting String to Int32")]
    [InlineData("seven", "FormatException converting String to Int32")]
    [InlineData(3_000_000_000L, "OverFlowException converting Int64 to Int32")]
    [InlineData(1e12, "OverFlowException converting Double to Int32")]
    public void AnUnreadableIntegerIsAWarningAndFalse(object value, string warning)
    {
        using var log = new LogCapture();

        Assert.False(value.TryConvert(out int result));

        Assert.Equal(0, result);
        Assert.Equal([warning], log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void DecimalTextsReadTheSameOnEveryLocale(string culture)
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);

            Assert.True("0.5".TryConvert(out double half));
            // In German the comma is the decimal sign, yet here it must group thousands on each
            // locale: "1,250.75" is 1250.75.
            Assert.True("1,250.75".TryConvert(out float grouped));
            Assert.True("2e3".TryConvert(out double exponent));
            Assert.True(0.5.TryConvert(out string? text));

            Assert.Equal((0.5, 1250.75f, 2000.0, "0.5"), (half, grouped, exponent, text));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Numbers follow the zero test: 0 is false and 2.0 is true. Texts are read without regard to
    /// case or outer spaces.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData(" false ", false)]
    [InlineData(0L, false)]
    [InlineData(2.0, true)]
    public void ReadsBooleans(object value, bool expected)
    {
        Assert.True(value.TryConvert(out bool result));
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// Null is taken as absent data, so it fails quietly, for numbers and enumerations alike.
    /// </summary>
    [Fact]
    public void NothingConvertsToFalseWithoutAWarning()
    {
        using var log = new LogCapture();

        Assert.False(((object?)null).TryConvert(out int _));
        Assert.False(((object?)null).TryConvert(out Side _));

        Assert.Empty(log.Messages);
    }

    [Fact]
    public void NestedDataIsAnInvalidCast()
    {
        using var log = new LogCapture();

        Assert.False(((object)new Dictionary<string, object?>()).TryConvert(out long _));
        Assert.False(((object)new List<object?>()).TryConvert(out string? _));

        Assert.All(log.At(GameLogLevel.Warning), w => Assert.StartsWith("InvalidCastException converting ", w));
    }

    [Theory]
    [InlineData("guest", Side.guest)]
    [InlineData("2", Side.neutral)]
    [InlineData(2L, Side.neutral)]
    [InlineData(1.0, Side.guest)]
    public void ReadsEnumerationsFromNamesAndNumbers(object value, Side expected)
    {
        Assert.True(value.TryConvert(out Side result));
        Assert.Equal(expected, result);
    }

    [Fact]
    public void AnEnumerationNameInAnotherCaseFails()
    {
        using var log = new LogCapture();

        // The name differs from guest only in its first letter, which is enough to refuse it.
        Assert.False("Guest".TryConvert(out Side _));

        Assert.Equal(["Cannot convert String to Side"], log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void AnEnumerationFromNestedDataReportsBothFailedCasts()
    {
        using var log = new LogCapture();

        Assert.False(((object)new List<object?>()).TryConvert(out Side _));

        // Only the last warning is compared, as the summary comes after any warnings from the
        // separate string and int attempts. List`1 is the runtime's name for the generic list
        // type.
        Assert.Equal("Cannot convert List`1 to Side because neither string nor int cast is possible", log.At(GameLogLevel.Warning).Last());
    }

    [Fact]
    public void DictionaryReadsNameTheKeyInWarnings()
    {
        var data = new Dictionary<string, object?> { ["big"] = 3_000_000_000L, ["name"] = null, ["count"] = 4L };
        using var log = new LogCapture();

        Assert.False(DictionaryUtil.TryConvertValue(data, "missing", out int missing));
        Assert.False(DictionaryUtil.TryConvertValue(data, "big", out int _));
        // A key that is present with null converts to a null string and returns true, whereas the
        // missing key returns false. Neither is logged, so the oversized number leaves the single
        // warning.
        Assert.True(DictionaryUtil.TryConvertValue(data, "name", out string? name));
        Assert.True(DictionaryUtil.TryConvertValue(data, "count", out long count));

        Assert.Equal((0, null, 4L), (missing, name, count));
        Assert.Equal(["OverFlowException converting big to Int32"], log.At(GameLogLevel.Warning));
    }
}
