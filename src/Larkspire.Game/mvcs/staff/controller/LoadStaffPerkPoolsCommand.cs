/*
 * Fetches the perk pools and puts them in the model that EmployeeFactory reads when it generates
 * offers. The command stays retained until the answer: success releases it, an error is handled
 * and fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>Start-up step: the perk pools the daily offers are drawn from.</summary>
public class LoadStaffPerkPoolsCommand : LoginStepCommand
{
    [Inject]
    public IStaffService StaffService { get; set; } = null!;

    [Inject]
    public IStaffPerkPoolModel StaffPerkPoolModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        StaffService.LoadStaffPerkPools(pools =>
        {
            // Null entries are dropped because EmployeeFactory reads each pool's category and tier
            // without a null check.
            StaffPerkPoolModel.Add(pools.Where(pool => pool is not null).ToList());
            Release();
        }, errors =>
        {
            new ErrorHandler(errors, "Cannot load staff perk pools ").Handle();
            Fail();
        });
    }
}
