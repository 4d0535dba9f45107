/*
 * Checks which zone id the client sends, by giving the engine's clock made-up zones and asking a
 * new TimeZoneService. The service takes no arguments and finds the zone through the running
 * engine, so the engine must exist and have its zone set before the id is read.
 */
using com.quorvane.larkspire.mvcs.timeZone.service.impl;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.timeZone;

public sealed class TimeZoneServiceTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// GST becomes +04, but gst stays as it is, so names are matched with case, and a name without
    /// a mapping passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("GST", "+04")]
    [InlineData("+02", "CET")]
    [InlineData("Mitteleuropäische Zeit", "CET")]
    [InlineData("Central European Standard Time", "Central European Standard Time")]
    [InlineData("gst", "gst")]
    public void TheStandardNameIsSentRemappedWhereTheBackendDoesNotKnowIt(string standardName, string expected)
    {
        engine.Clock.SetLocalZone(Zone(standardName));

        Assert.Equal(expected, new TimeZoneService().getCurrentTimeZoneId());
    }

    [Fact]
    public void TheDaylightNameIsNeverUsed()
    {
        // Daylight time runs from 1 March, 02:00, to 1 October, 03:00. The clock is set to July
        // below, when the zone's current name would be Summer.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue.AddHours(2), 3, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue.AddHours(3), 10, 1));
        engine.Clock.SetLocalZone(TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "Test", "Winter", "Summer", [rule]));
        engine.Clock.SetUtcNow(new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc));

        Assert.Equal("Winter", new TimeZoneService().getCurrentTimeZoneId());
    }

    [Fact]
    public void TheIdIsReadOnceAndKeptWhenTheDeviceZoneChanges()
    {
        engine.Clock.SetLocalZone(Zone("GST"));
        var service = new TimeZoneService();
        // This first read is part of the setup: it fixes the id that must survive the change of
        // zone.
        Assert.Equal("+04", service.getCurrentTimeZoneId());

        engine.Clock.SetLocalZone(Zone("Pacific Standard Time"));

        Assert.Equal("+04", service.getCurrentTimeZoneId());
    }

    /// <summary>
    /// Every zone gets the id Test and an offset of four hours, whatever its name, so a result can
    /// only come from the name.
    /// </summary>
    private static TimeZoneInfo Zone(string standardName) =>
        TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(4), standardName, standardName);
}
