namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>The last system message an account marked as read.</summary>
public sealed class SystemMessageReadRecord
{
    public string MessageId { get; set; } = "";

    public long ReadAt { get; set; }
}
