using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the staff, the youth academy and scouting.</summary>
public sealed class StaffRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IEmployeeInstanceModel, EmployerInstanceModel>();
        table.Model<IEmployeeModel, EmployeeModel>();
        table.Model<IModel<YouthPlayerVO>, BaseModel<YouthPlayerVO>>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<EmployeeInstanceUpdatedSignal>();
        table.Signal<EmployeeInstanceExpiredSignal>();
    }
}
