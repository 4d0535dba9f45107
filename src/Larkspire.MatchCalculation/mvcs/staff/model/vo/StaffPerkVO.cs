using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A perk a staff offer can carry; its id is the perk's own camel-case word.</summary>
public class StaffPerkVO : BaseVO
{
    public StaffPerkType type;
    public StaffPerkTier tier;
    public EmployeePropertyVO properties = new();

    /// <summary>The variable part of the perk's sprite name.</summary>
    public string? asset;

    public int stars;
}
