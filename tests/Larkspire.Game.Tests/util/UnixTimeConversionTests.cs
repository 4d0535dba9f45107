/*
 * Checks the conversion between DateTime and Unix milliseconds in both directions, including what
 * happens to fractions and to the kind of the date.
 */
using com.quorvane.larkspire.util;
using ExtensionMethods;

namespace Larkspire.Game.Tests.util;

public sealed class UnixTimeConversionTests
{
    [Fact]
    public void AFractionOfAMillisecondIsCutOff()
    {
        // A tick is 100 ns, so 9,999 ticks are 0.9999 ms, which gives 0 and not 1.
        var almostOneMs = DateTime.UnixEpoch.AddTicks(9_999);

        Assert.Equal(0, almostOneMs.ToUnixTimestamp());
    }

    [Fact]
    public void ALocalDateTimeGivesTheSameInstantAsItsUtcForm()
    {
        var utc = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

        // The local form is converted to UTC first, so the result doesn't depend on the time zone
        // of the machine.
        Assert.Equal(utc.ToUnixTimestamp(), utc.ToLocalTime().ToUnixTimestamp());
        Assert.Equal(1_772_366_400_000, utc.ToUnixTimestamp());
    }

    [Theory]
    [InlineData(0L, "1970-01-01T00:00:00.0000000Z")]
    [InlineData(86_400_000L, "1970-01-02T00:00:00.0000000Z")]
    [InlineData(1_772_366_400_123L, "2026-03-01T12:00:00.1230000Z")]
    public void AUnixTimeParsesAsAUtcDateTime(long unixMs, string expected)
    {
        var parsed = DateTimeUtil.ParseUnixTimestamp(unixMs);

        Assert.Equal(DateTimeKind.Utc, parsed.Kind);
        Assert.Equal(expected, parsed.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void TheKindGivenIsKept(DateTimeKind kind)
    {
        var parsed = DateTimeUtil.ParseUnixTimestamp(3_600_000, kind);

        Assert.Equal(kind, parsed.Kind);
        // The kind is a label only: 3,600,000 ms read 01:00 with no shift to local time.
        Assert.Equal(new DateTime(1970, 1, 1, 1, 0, 0), new DateTime(parsed.Ticks));
    }
}
