/*
 * Asks the employee model for the contract length based on the current season and the clock, so
 * the result can change between calls; without a current season it is 0.
 */
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>How long a contract signed now would run, in milliseconds.</summary>
public sealed class EmployeeDurationProvider(IEmployeeModel employeeModel, ISeasonModel seasonModel) : IDurationProvider<EmployeeVO>
{
    public long GetDuration(EmployeeVO obj) =>
        seasonModel.Current is { } season ? employeeModel.CalculateContractDuration(obj, season, GameTimer.Now) : 0;
}
