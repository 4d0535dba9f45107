using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

/// <summary>The light name record of a field player whose full record need not be loaded; its id is the player's.</summary>
public class FieldPlayerNameVO : BaseVO
{
    public string? firstName;
    public string? lastName;
    public FieldPlayerPosition bestPosition;

    public string Name => firstName + " " + lastName;
}
