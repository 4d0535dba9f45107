using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>A manager action applied in a season.</summary>
public class ManagerActionVO : BaseVO
{
    public ObjectId? playerId;
    public ObjectId? seasonId;
    public ManagerActionType type;
}
