using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The device's time zone, for showing game-clock moments as local times.</summary>
internal static class DeviceTime
{
    public static TimeZoneInfo Zone => Engine.CurrentOrNull?.DeviceClock.LocalZone ?? TimeZoneInfo.Local;

    /// <summary>The device's wall clock in its own zone.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Unspecified);

    public static DateTime ToLocal(long unixMs) => TimeZoneInfo.ConvertTimeFromUtc(DateTimeUtil.ParseUnixTimestamp(unixMs), Zone);

    public static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Zone), DateTimeKind.Unspecified);

    private static DateTime UtcNow => Engine.CurrentOrNull?.DeviceClock.UtcNow ?? DateTime.UtcNow;
}
