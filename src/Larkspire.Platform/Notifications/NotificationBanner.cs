namespace Larkspire.Platform.Notifications;

/// <summary>A due notification shown by the stand-in: its id, plain texts and when it went up.</summary>
public sealed record NotificationBanner(int Id, string Title, string Body, DateTime ShownUtc);
