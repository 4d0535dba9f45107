using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>Start-up step: the staff names; a failed download never stops the start-up, the built-in names serve.</summary>
public class LoadStaffNamesCommand : LoginStepCommand
{
    [Inject]
    public IStaffService StaffService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        StaffService.LoadStaffNames(bytes =>
        {
            StaffUtil.SetStaffNames(bytes);
            Release();
        }, error =>
        {
            GameLog.Error("Faild To Load Staff names -> Continue: " + error);
            Release();
        });
    }
}
