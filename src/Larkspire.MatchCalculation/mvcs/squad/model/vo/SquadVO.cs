using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.squad.model.vo;

/// <summary>A club's squad; its id is the club's id.</summary>
public class SquadVO : BaseVO
{
    /// <summary>In the order added; the list object is shared with whoever supplied it.</summary>
    public List<FieldPlayerVO>? fieldPlayers;

    public int Count => fieldPlayers?.Count ?? 0;
}
