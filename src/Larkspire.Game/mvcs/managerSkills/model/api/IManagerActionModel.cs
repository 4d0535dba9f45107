using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.api;

/// <summary>The applied manager actions and the configured cost of each action type.</summary>
public interface IManagerActionModel : IModel<ManagerActionVO>
{
    /// <summary>The costs in the configuration's order; none until loaded.</summary>
    ManagerActionPropertyVO[]? Properties { get; set; }

    /// <summary>The first cost of the type; false, with a fresh record of 0 points, when none is held.</summary>
    bool TryGetPropertyByType(ManagerActionType type, out ManagerActionPropertyVO property);

    ManagerActionState GetManagerActionState(ManagerActionType type, SeasonVO? season);
}
