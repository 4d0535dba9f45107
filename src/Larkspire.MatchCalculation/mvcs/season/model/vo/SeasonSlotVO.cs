using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.season.model.vo;

/// <summary>A time window in Unix milliseconds: its start belongs to it, its end does not.</summary>
public class SeasonSlotVO
{
    public long startTime;
    public long endTime;

    public bool IsOpen
    {
        get
        {
            var now = GameTimer.Now;
            return startTime <= now && now < endTime;
        }
    }
}
