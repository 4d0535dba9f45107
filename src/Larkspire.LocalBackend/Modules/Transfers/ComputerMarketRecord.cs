namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>When the computer clubs' daily market work was first planned.</summary>
public sealed class ComputerMarketRecord
{
    public long PlannedMs { get; set; }
}
