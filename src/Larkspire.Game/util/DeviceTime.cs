namespace com.quorvane.larkspire.util;

/// <summary>The device's time zone, for showing game-clock moments as local times.</summary>
internal static class DeviceTime
{
    public static Func<TimeZoneInfo> Zone { get; set; } = () => TimeZoneInfo.Local;

    public static DateTime ToLocal(long unixMs) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTimeUtil.ParseUnixTimestamp(unixMs), Zone());
}
