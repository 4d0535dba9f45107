using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.season.model.vo;

/// <summary>The time frame of all competitions: start and end, match slots, transfer and advert windows, tax rate.</summary>
public class SeasonVO : BaseVO
{
    /// <summary>Filled by no reader.</summary>
    public SeasonVO? previousSeason;

    /// <summary>Wall-clock reading of the start in the season's zone, written as if it were UTC.</summary>
    public long UTCStartTime;

    /// <summary>Wall-clock reading of the end, same form as the start.</summary>
    public long UTCEndTime;

    /// <summary>Unix milliseconds.</summary>
    public long startTime;

    /// <summary>Unix milliseconds.</summary>
    public long endTime;

    public bool isStarted;
    public bool isFinished;

    /// <summary>A fraction: 0.1 is 10 %.</summary>
    public float taxes;

    public List<SeasonSlotVO> transferWindows = [];
    public List<AddSlotVo> adSlots = [];

    /// <summary>Kick-off instants, ascending; league steps pick their match days by index.</summary>
    public List<long>? matchSlots;

    /// <summary>The zone the slots were laid out in.</summary>
    public string? timeZoneId;
}
