namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>When a manager last sent an emotion, for the resend limit.</summary>
public sealed class EmotionSendRecord
{
    public string PlayerId { get; set; } = "";

    public long LastSentMs { get; set; }
}
