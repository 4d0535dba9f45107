using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.api;

/// <summary>The applied manager actions and the configured cost of each action type.</summary>
public interface IManagerActionModel : IModel<ManagerActionVO>
{
    /// <summary>The costs in the configuration's order; none until loaded.</summary>
    ManagerActionPropertyVO[]? Properties { get; set; }

    bool TryGetPropertyByType(ManagerActionType type, out ManagerActionPropertyVO? property);

    ManagerActionState GetManagerActionState(ManagerActionType type, SeasonVO? season);
}
