namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A timed event record; nothing creates it.</summary>
public class TimelineEventVO
{
    public long startTime;
    public long duration = 2000;
}
