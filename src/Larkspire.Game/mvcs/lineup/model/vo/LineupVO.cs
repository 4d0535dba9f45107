using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>A club's lineup; its further fields come with the lineup feature.</summary>
public class LineupVO : BaseVO
{
    /// <summary>One slot per formation position.</summary>
    public LineupSlotVO?[] slots = [];
}
