using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>One position of a formation.</summary>
public class FormationPositionVO
{
    /// <summary>Where the slot's marker stands on the pitch view: x from -1 to 1 across, y from the goalkeeper's 0 up.</summary>
    public Vector2 position;

    public FieldPlayerPosition fieldPlayerPosition;
}
