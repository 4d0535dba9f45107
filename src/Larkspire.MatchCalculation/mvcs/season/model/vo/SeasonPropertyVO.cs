namespace com.quorvane.larkspire.mvcs.season.model.vo;

/// <summary>The season rhythm document.</summary>
public class SeasonPropertyVO
{
    public string? startDay;
    public List<int>? matchSlots;

    /// <summary>Real days per game year.</summary>
    public int realTimeDayDuration;
    public int matchDuration;
    public float taxes;
}
