namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>One entry of the season goal catalogue: the goal kind, when it may be drawn and its kind's settings.</summary>
public class ManagerSeasonGoalPropertiesVO
{
    /// <summary>The class name of the goal's value object; empty when the entry names none.</summary>
    public string type = string.Empty;

    public Dictionary<string, object?> fulfilledCondition = [];

    public Dictionary<ManagerSeasonGoalSelectableCondition, object?> selectableCondition = [];

    public Dictionary<string, object?> configuration = [];
}
