using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The perk lists of one category and tier, id "category_Tier"; each list gives one perk of a daily offer.</summary>
public class StaffPerkPoolVO : BaseVO
{
    public EmployeeCategory employeeCategory;
    public EmployeeTier employeeTier;
    public List<StaffPerkProbabilityVO>[] pools = [];

    public static string IdOf(EmployeeCategory category, EmployeeTier tier) => $"{category}_{tier}";
}
