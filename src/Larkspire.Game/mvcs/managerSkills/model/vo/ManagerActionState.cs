namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Whether a manager action can be applied now.</summary>
public enum ManagerActionState
{
    available = 0,
    obsolete = 1,
    unavailable = 2,
}
