namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>An item a manager owns and has not used: the catalogue's item id and when it came.</summary>
public sealed class OwnedItemRecord
{
    public string Id { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string ItemId { get; set; } = "";

    /// <summary>What it came with, such as an opened pack's id.</summary>
    public string Source { get; set; } = "";

    public long AddedMs { get; set; }
}
