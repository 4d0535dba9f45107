using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>One slot of a lineup.</summary>
public class LineupSlotVO : BaseVO
{
    /// <summary>Shared with the formation.</summary>
    public FormationPositionVO? formationSlot;

    /// <summary>Null while the slot is empty.</summary>
    public FieldPlayerVO? fieldPlayer;
}
