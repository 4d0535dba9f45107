using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A staff member as offered in the shop; the shop model keys it by short code, not by id.</summary>
public class EmployeeVO : BaseVO
{
    /// <summary>Switched on; looked at for offers of source Properties only.</summary>
    public bool isEnabled = true;

    /// <summary>The code trainings and letters name the staff member by; for generated offers the ids of its perks.</summary>
    public string? shortCode;

    public string? name;
    public string? nameKey;
    public string? bonusDescription;
    public PricingVO? pricing;

    /// <summary>Fixed contract length in ms; none: the contract runs to the end of the next season.</summary>
    public int? contractDuration;

    public EmployeeCategory category;
    public EmployeePropertyVO properties = new();

    /// <summary>Price factors of contract extensions; none: the configuration's.</summary>
    public List<float>? extensionIncreaseCoefficients;

    public int stars;

    /// <summary>The window in which a predefined or generated offer is active.</summary>
    public TimeSpanVO? availableTime;

    public EmployeeTier tier;
    public List<StaffPerkVO>? perks;
    public EmployeeSource source = EmployeeSource.Properties;
}
