/*
 * Checks how money amounts are turned into text and rounded, together with the multipliers that
 * build such amounts. xUnit creates a new instance of the class for each test, so the constructor
 * switches the current culture to en-US and Dispose puts the old one back. Tests that need another
 * separator switch to de-DE themselves and rely on the same Dispose. Formatting goes through a
 * CurrencyFormatter instance, which caches its last text, while the compact, rounded and step
 * forms are static calls.
 */
using System.Globalization;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public sealed class CurrencyFormatterTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so this holds the culture from before
    /// the switch to en-US.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CurrencyFormatterTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    /// <summary>
    /// Amounts are divided by a million as floats. 16_777_217 is 2^24 + 1, which a float cannot
    /// hold, so it becomes 16_777_216; the text then keeps seven significant digits, 16.77722, and
    /// the sixth decimal is filled with a zero. 250_000 gives 0.25 and shows as 0.3.
    /// </summary>
    [Theory]
    [InlineData(1_500_000L, true, 1, "1.5 M")]
    [InlineData(1_500_000L, false, 0, "2")]
    [InlineData(250_000L, true, 1, "0.3 M")]
    [InlineData(12_345_678L, true, 2, "12.35 M")]
    [InlineData(-2_500_000L, false, 1, "-2.5")]
    [InlineData(16_777_217L, false, 6, "16.777220")]
    public void ShowsMillionsInSinglePrecision(long amount, bool abbrLetter, int decimals, string expected)
    {
        Assert.Equal(expected, new CurrencyFormatter().Format(amount, abbrLetter, decimals));
    }

    [Fact]
    public void TheShortFormHasOneDecimalAndTheLetter()
    {
        Assert.Equal("12.5 M", new CurrencyFormatter().Format(12_500_000L));
    }

    /// <summary>
    /// One formatter serves the four calls. A cache keyed by the amount alone would answer "1.5 M"
    /// to the second and third call as well.
    /// </summary>
    [Fact]
    public void TheCacheHoldsOnlyForTheSameValueAndOptions()
    {
        var formatter = new CurrencyFormatter();

        Assert.Equal("1.5 M", formatter.Format(1_500_000L));
        Assert.Equal("2", formatter.Format(1_500_000L, false, 0));
        Assert.Equal("1.50 M", formatter.Format(1_500_000L, true, 2));
        Assert.Equal("3.0 M", formatter.Format(3_000_000f));
    }

    [Fact]
    public void TheDisplayCultureDecidesTheSeparator()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal("1,5 M", new CurrencyFormatter().Format(1_500_000L));
    }

    /// <summary>
    /// Amount and options stay the same here and only the culture differs, so the cached text has
    /// to be dropped when the culture changes.
    /// </summary>
    [Fact]
    public void AChangeOfCultureIsNotHiddenByTheCache()
    {
        var formatter = new CurrencyFormatter();
        Assert.Equal("1.5 M", formatter.Format(1_500_000L));

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal("1,5 M", formatter.Format(1_500_000L));
    }

    [Theory]
    [InlineData(true, 1, "{0:0.0 M}")]
    [InlineData(false, 1, "{0:0.0}")]
    [InlineData(true, 2, "{0:0.00 M}")]
    [InlineData(false, 0, "{0:0}")]
    public void BuildsThePattern(bool abbrLetter, int decimals, string expected)
    {
        Assert.Equal(expected, new CurrencyFormatter().GetDecimalsFormatString(abbrLetter, decimals));
    }

    /// <summary>
    /// A negative amount gets no letter: -5_000 is written out in full, although 1_500 already
    /// becomes "1.5 K".
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1_500L, "1.5 K")]
    [InlineData(2_500_000L, "2.5 M")]
    [InlineData(2_500_000_000L, "2.5 B")]
    [InlineData(-5_000L, "-5000")]
    public void CompactAmountsUseKMAndB(long amount, string expected)
    {
        Assert.Equal(expected, CurrencyFormatter.FormatCurrency(amount));
    }

    [Fact]
    public void RoundedAmountsShowWholeMillions()
    {
        Assert.Equal("12 M", CurrencyFormatter.FormatRounded(12_345_678));
    }

    /// <summary>
    /// 20_500_000 lies halfway between two millions and goes down to the even one. The long
    /// overload must agree with the float one, so the same rows run through both.
    /// </summary>
    [Theory]
    [InlineData(1_250_000f, 1_000_000f)]
    [InlineData(1_750_000f, 2_000_000f)]
    [InlineData(20_000_000f, 20_000_000f)]
    [InlineData(20_500_000f, 20_000_000f)]
    [InlineData(-750_000f, -1_000_000f)]
    public void RoundsToDisplaySteps(float value, float expected)
    {
        Assert.Equal(expected, CurrencyFormatter.RoundCurrency(value));
        Assert.Equal((long)expected, CurrencyFormatter.RoundCurrency((long)value));
    }

    /// <summary>
    /// The pair 20_500_000 to 20_000_000 and 21_500_000 to 22_000_000 shows that halves go to the
    /// even million, not always up or down.
    /// </summary>
    [Theory]
    [InlineData(750_000, 1_000_000)]
    [InlineData(250_000, 0)]
    [InlineData(1_250_000, 1_000_000)]
    [InlineData(20_500_000, 20_000_000)]
    [InlineData(21_500_000, 22_000_000)]
    public void RoundsComputedValuesInDoublePrecision(int value, int expected)
    {
        Assert.Equal(expected, CurrencyUtil.RoundCurrencyValue(value));
        Assert.Equal(expected, CurrencyUtil.RoundCurrencyValue((double)value));
    }

    [Fact]
    public void MultipliersWrapInThirtyTwoBits()
    {
        Assert.Equal((3_000, 3_000_000), (NumberUtil.Thousand(3), NumberUtil.Million(3)));
        // 3_000_000_000 does not fit an int and wraps to -1_294_967_296. Without unchecked the
        // compiler would refuse this constant expression.
        Assert.Equal(unchecked(3_000 * 1_000_000), NumberUtil.Million(3_000));
    }
}
