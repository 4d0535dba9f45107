using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;

namespace Larkspire.Game.Tests.mvcs.club;

public sealed class RecordingNotificationService : INotificationService
{
    public List<(DateTime DisplayTime, int Interval, string Title, string Body, NotificationType Type, int Id, Dictionary<string, string>? Parameters)> Scheduled { get; } = [];

    public void ScheduleLocalNotificationRepeating(DateTime displayTime, int interval, string titleLocaKey, string bodyLocaKey,
        NotificationType notificationType, int id, Dictionary<string, string>? bodyParameters) =>
        Scheduled.Add((displayTime, interval, titleLocaKey, bodyLocaKey, notificationType, id, bodyParameters));

    public List<NotificationType> Skipped { get; } = [];

    public List<(NotificationType Type, int? Id)> Cancelled { get; } = [];

    public void ScheduleLocalNotification(DateTime displayTime, string titleLocaKey, string bodyLocaKey, NotificationType notificationType, int id,
        Dictionary<string, string>? bodyParameters) =>
        Scheduled.Add((displayTime, 0, titleLocaKey, bodyLocaKey, notificationType, id, bodyParameters));

    public void CancelLocalNotification(NotificationType notificationType, int id) => Cancelled.Add((notificationType, id));

    public void CancelLocalNotification(NotificationType notificationType) => Cancelled.Add((notificationType, null));

    public void SkipNextInterval(NotificationType notificationType) => Skipped.Add(notificationType);
}
