namespace Larkspire.Platform.Tests.Support;

/// <summary>A device clock the test sets, with a fixed local time zone.</summary>
public sealed class TestClock : TimeProvider
{
    private readonly TimeZoneInfo zone;

    public TestClock(DateTimeOffset utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = utcNow;
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTimeOffset UtcNow { get; set; }

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override TimeZoneInfo LocalTimeZone => zone;

    public void Advance(TimeSpan by) => UtcNow += by;
}
