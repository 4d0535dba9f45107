using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>One slot of a lineup; its further fields come with the lineup feature.</summary>
public class LineupSlotVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;
    public FormationPositionVO? formationSlot;
}
