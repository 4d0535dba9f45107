using com.quorvane.larkspire.mvcs.achievements.service.api;
using com.quorvane.larkspire.mvcs.achievements.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the manager's progression and rewards.</summary>
public sealed class ManagerProgressionRootBindings : RootBindingUnit
{
    /// <summary>Not among the offline services proper: the achievement features inject the service in every mode.</summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IAchievementsService, MockAchievementsService>();
    }
}
