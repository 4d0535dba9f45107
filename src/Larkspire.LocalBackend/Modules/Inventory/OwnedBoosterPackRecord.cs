namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>An unopened booster pack a manager owns: the catalogue's pack id and where it came from.</summary>
public sealed class OwnedBoosterPackRecord
{
    public string Id { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string PackId { get; set; } = "";

    /// <summary>The reward it came with, such as a season summary's id.</summary>
    public string Source { get; set; } = "";

    public long ReceivedMs { get; set; }
}
