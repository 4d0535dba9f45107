using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The device's time zone, for showing game-clock moments as local times.</summary>
internal static class DeviceTime
{
    public static DateTime ToLocal(long unixMs) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTimeUtil.ParseUnixTimestamp(unixMs), Engine.CurrentOrNull?.DeviceClock.LocalZone ?? TimeZoneInfo.Local);
}
