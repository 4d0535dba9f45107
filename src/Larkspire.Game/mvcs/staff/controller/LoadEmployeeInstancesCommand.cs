using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>Loads the hired staff at login, on reconnect and when the shop opens, and arms their contract ends.</summary>
public class LoadEmployeeInstancesCommand : AbstractEmployeeInstanceCommand
{
    public override void Execute()
    {
        LoginSequenceProgress.Start(this);
        Retain();
        StaffService.LoadEmployeeInstances(instances => OnInstanceLoaded(instances.Cast<EmployeeInstanceVO?>().ToList()), OnError);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load employerInstances");
        Fail();
    }
}
