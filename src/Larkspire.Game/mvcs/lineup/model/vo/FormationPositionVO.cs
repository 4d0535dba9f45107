using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>One position of a formation.</summary>
public class FormationPositionVO
{
    public FieldPlayerPosition fieldPlayerPosition;
}
