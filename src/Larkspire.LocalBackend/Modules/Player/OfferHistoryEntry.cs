namespace Larkspire.LocalBackend.Modules.Player;

/// <summary>Server times in Unix ms: the first report of the offer, and a verified purchase of it.</summary>
public sealed class OfferHistoryEntry
{
    public long FirstSeenAt { get; set; }

    public long? BuyTime { get; set; }
}
