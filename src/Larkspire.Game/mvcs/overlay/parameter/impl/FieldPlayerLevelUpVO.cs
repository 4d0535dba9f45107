using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>What the level-up overlay shows: the star content, the strengths before and after, or the star potential.</summary>
public class FieldPlayerLevelUpVO
{
    public FieldPlayerVO? fieldPlayer;
    public int lastStrength;
    public int newStrength;
    public bool couldBeAStar;
    public bool isAStar;
}
