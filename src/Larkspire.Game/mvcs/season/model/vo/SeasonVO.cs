using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.season.model.vo;

/// <summary>A season; its further fields come with the competition feature.</summary>
public class SeasonVO : BaseVO
{
    /// <summary>Unix milliseconds.</summary>
    public long startTime;

    /// <summary>Unix milliseconds.</summary>
    public long endTime;
}
