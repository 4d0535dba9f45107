namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>That an account was sent the consolation letter of one reason in one season.</summary>
public sealed class ConsolationLetterRecord
{
    public string Reason { get; set; } = "";

    public string SeasonId { get; set; } = "";

    public string LetterId { get; set; } = "";

    public long SentAt { get; set; }
}
