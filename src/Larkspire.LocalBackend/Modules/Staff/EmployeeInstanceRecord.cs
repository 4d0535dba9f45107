namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>A hired staff member: the offer as hired, its contract and its own effect values; owned by the manager's account.</summary>
public sealed class EmployeeInstanceRecord
{
    public StoredOid Id { get; set; } = new("");

    public string PlayerId { get; set; } = "";

    public string ClubId { get; set; } = "";

    public StaffOfferRecord Employee { get; set; } = new();

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    public StaffEffectRecord Properties { get; set; } = new();

    public int ContractExtendedCount { get; set; }

    public bool IsFired { get; set; }

    public bool IsRunningAt(long nowMs) => !IsFired && nowMs < EndTime;
}
