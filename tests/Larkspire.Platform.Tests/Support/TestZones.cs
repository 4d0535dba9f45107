namespace Larkspire.Platform.Tests.Support;

/// <summary>Time zones built in code, so tests do not depend on the machine's zone database.</summary>
public static class TestZones
{
    /// <summary>UTC+1, with summer time (UTC+2) from the last Sunday of March, 02:00, to the last Sunday of October, 03:00.</summary>
    public static TimeZoneInfo CentralEurope { get; } = TimeZoneInfo.CreateCustomTimeZone(
        "Test/CentralEurope",
        TimeSpan.FromHours(1),
        "Central Europe (test)",
        "Central Europe Standard Time (test)",
        "Central Europe Summer Time (test)",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);
}
