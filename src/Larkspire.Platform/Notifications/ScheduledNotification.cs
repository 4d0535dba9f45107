namespace Larkspire.Platform.Notifications;

/// <summary>
/// A scheduled notification. Its time is kept as a UTC instant and a repeating entry recurs every whole interval after
/// it, like a fixed-interval device alarm, so a daylight-saving change moves its local wall-clock time.
/// </summary>
public sealed record ScheduledNotification(int Id, DateTime FirstUtc, int IntervalSeconds, string Title, string Body)
{
    public bool IsRepeating => IntervalSeconds > 0;
}
