using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The base prices of one category by tier.</summary>
public class EmployeePriceVO
{
    public EmployeeCategory category;
    public Dictionary<EmployeeTier, PricingVO> pricing = [];
}
