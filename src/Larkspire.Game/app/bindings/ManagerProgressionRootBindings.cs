using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the manager's progression: levels, manager points and rewards.</summary>
public sealed class ManagerProgressionRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IManagerSkillsModel, ManagerSkillsModel>();
    }
}
