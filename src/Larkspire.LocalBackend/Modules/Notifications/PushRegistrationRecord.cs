namespace Larkspire.LocalBackend.Modules.Notifications;

/// <summary>One device's push registration of a manager; its document id is the registration id the client keeps.</summary>
public sealed class PushRegistrationRecord
{
    public string PlayerId { get; set; } = "";

    public string DeviceOs { get; set; } = "";

    public string PushId { get; set; } = "";

    public long RegisteredMs { get; set; }
}
