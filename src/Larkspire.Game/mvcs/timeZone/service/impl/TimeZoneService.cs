using com.quorvane.larkspire.mvcs.timeZone.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.timeZone.service.impl;

/// <summary>
/// Names the device's time zone by its standard (non-daylight) name, with the few device names the backend does
/// not know mapped to ones it does. Read once per service: a zone change during the run is not followed.
/// </summary>
public class TimeZoneService : ITimeZoneService
{
    private readonly Dictionary<string, string> timeZoneRemapping;
    private string currentTimeZone = string.Empty;

    public TimeZoneService()
    {
        timeZoneRemapping = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["GST"] = "+04",
            ["+02"] = "CET",
            ["Mitteleuropäische Zeit"] = "CET",
        };
    }

    public string getCurrentTimeZoneId()
    {
        if (!string.IsNullOrEmpty(currentTimeZone))
        {
            return currentTimeZone;
        }

        currentTimeZone = DeviceZone().StandardName;
        if (timeZoneRemapping.TryGetValue(currentTimeZone, out var remapped))
        {
            currentTimeZone = remapped;
        }

        return currentTimeZone;
    }

    private static TimeZoneInfo DeviceZone() => Engine.CurrentOrNull?.DeviceClock.LocalZone ?? TimeZoneInfo.Local;
}
