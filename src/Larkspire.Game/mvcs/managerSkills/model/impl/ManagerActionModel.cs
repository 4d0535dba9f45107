using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

public class ManagerActionModel : BaseModel<ManagerActionVO>, IManagerActionModel
{
    public ManagerActionPropertyVO[]? Properties { get; set; }

    public bool TryGetPropertyByType(ManagerActionType type, out ManagerActionPropertyVO? property)
    {
        foreach (var candidate in Properties ?? [])
        {
            if (candidate.type == type)
            {
                property = candidate;
                return true;
            }
        }

        property = null;
        return false;
    }
}
