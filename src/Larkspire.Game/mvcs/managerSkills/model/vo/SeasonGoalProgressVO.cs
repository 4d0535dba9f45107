namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>How far a season goal has come: the reached value against the target.</summary>
public class SeasonGoalProgressVO
{
    public float progress;

    public float goal;

    public bool fulfilled;
}
