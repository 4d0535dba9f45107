using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

public class ManagerActionModel : BaseModel<ManagerActionVO>, IManagerActionModel
{
    public ManagerActionPropertyVO[]? Properties { get; set; }

    public bool TryGetPropertyByType(ManagerActionType type, out ManagerActionPropertyVO property)
    {
        // Never none: a caller that ignores the answer reads a price of 0 points.
        property = new ManagerActionPropertyVO();
        foreach (var candidate in Properties ?? [])
        {
            if (candidate.type == type)
            {
                property = candidate;
                return true;
            }
        }

        return false;
    }

    // No action is offered in a season yet; the pages that ask keep their buttons without effect.
    public ManagerActionState GetManagerActionState(ManagerActionType type, SeasonVO? season) => ManagerActionState.unavailable;
}
