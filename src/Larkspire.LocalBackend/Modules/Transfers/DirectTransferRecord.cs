namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>How many players a club bought directly from one other club in a season.</summary>
public sealed class DirectTransferRecord
{
    public string InitiatorClubId { get; set; } = "";

    public string OwnerClubId { get; set; } = "";

    public string SeasonId { get; set; } = "";

    public int Count { get; set; }
}
