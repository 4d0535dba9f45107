using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>An offer's hire price at this moment of the current season; it falls while the season runs.</summary>
public sealed class EmployeePricingProvider(IEmployeeModel employeeModel, ISeasonModel seasonModel) : IPricingProvider<EmployeeVO>
{
    public PricingVO GetPricing(EmployeeVO employer) =>
        seasonModel.Current is { } season
            ? employeeModel.CalculateHireCost(employer, season, GameTimer.Now)
            : employer.pricing ?? new PricingVO();
}
