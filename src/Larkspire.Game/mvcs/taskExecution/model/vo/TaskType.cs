namespace com.quorvane.larkspire.mvcs.taskExecution.model.vo;

/// <summary>The kinds of job the backend hands to clients.</summary>
public enum TaskType
{
    none = 0,
    CalculateSeasonSlots = 1,
}
