namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>The manager point cost of one action type.</summary>
public class ManagerActionPropertyVO
{
    public ManagerActionType type;
    public int managerPoints;
}
