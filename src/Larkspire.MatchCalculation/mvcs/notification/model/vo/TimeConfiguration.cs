namespace com.quorvane.larkspire.mvcs.notification.model.vo;

/// <summary>When one notification of a kind is shown.</summary>
public class TimeConfiguration
{
    public int subId;

    /// <summary>Seconds.</summary>
    public int interval;
    public int hour;
    public int minute;
}
