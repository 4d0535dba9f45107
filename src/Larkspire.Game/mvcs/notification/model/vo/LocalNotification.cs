namespace com.quorvane.larkspire.mvcs.notification.model.vo;

/// <summary>A requested local notification, kept by its id until it is cancelled.</summary>
public sealed record LocalNotification(
    int id,
    NotificationType type,
    DateTime displayTime,
    int interval,
    string titleLocaKey,
    string bodyLocaKey,
    IReadOnlyDictionary<string, string>? bodyParameters)
{
    public bool isRepeating => interval > 0;
}
