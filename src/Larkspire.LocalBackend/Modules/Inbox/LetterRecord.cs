namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>A stored inbox letter of one account, in the form the client reads.</summary>
public sealed class LetterRecord
{
    public string Id { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string LetterType { get; set; } = "";

    public long SendDate { get; set; }

    public bool Read { get; set; }

    public LetterEntityRecord Sender { get; set; } = new();

    /// <summary>The letter's entities in the order they were written.</summary>
    public List<LetterEntityRecord> Entities { get; set; } = [];

    /// <summary>The free parameters as one JSON object text.</summary>
    public string KeyValuePairs { get; set; } = "{}";

    public string? CustomBody { get; set; }

    public string? CustomHeadline { get; set; }
}
