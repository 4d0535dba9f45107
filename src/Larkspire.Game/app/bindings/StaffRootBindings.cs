using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the staff, the youth academy and scouting.</summary>
public sealed class StaffRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IEmployeeInstanceModel, EmployerInstanceModel>();
        table.Model<IEmployeeModel, EmployeeModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<EmployeeInstanceUpdatedSignal>();
        table.Signal<EmployeeInstanceExpiredSignal>();
    }
}
