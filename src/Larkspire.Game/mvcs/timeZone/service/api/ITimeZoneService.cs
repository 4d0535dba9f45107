namespace com.quorvane.larkspire.mvcs.timeZone.service.api;

public interface ITimeZoneService
{
    /// <summary>The name of the device's time zone as the backend knows it.</summary>
    string getCurrentTimeZoneId();
}
