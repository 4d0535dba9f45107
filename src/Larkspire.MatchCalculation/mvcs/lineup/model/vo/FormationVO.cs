using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>A formation of the catalogue, by its catalogue key.</summary>
public class FormationVO : BaseVO
{
    public string? locaKey;
    public string? spriteName;

    /// <summary>The positions in slot order: slot i of a lineup plays position i.</summary>
    public FormationPositionVO?[] positions = new FormationPositionVO?[LineupVO.MAX_FIELDPLAYER_COUNT];

    /// <summary>Signed: a negative rating mirrors the formation's picture; the calculation reads the opponent's.</summary>
    public float rating;

    public float offenseBoost;
    public float opponentOffenseBoost;

    /// <summary>Synergy in percent as last read with a lineup.</summary>
    public float synergyValue;

    public FormationType type = FormationType.neutral;
}
