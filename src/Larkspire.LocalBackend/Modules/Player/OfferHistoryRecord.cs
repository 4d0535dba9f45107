namespace Larkspire.LocalBackend.Modules.Player;

/// <summary>One account's special offers: when each was first reported shown and when it was bought.</summary>
public sealed class OfferHistoryRecord
{
    public Dictionary<string, OfferHistoryEntry> Entries { get; set; } = [];
}
