using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>
/// What the level-up overlay shows: the player, the whole strength before and now, and the star flags. The level-up
/// check sets both flags to whether the player is a star; the star check sets only <see cref="couldBeAStar"/>.
/// </summary>
public class FieldPlayerLevelUpVO
{
    public FieldPlayerVO? fieldPlayer;

    public int lastStrength;

    public int newStrength;

    public bool couldBeAStar;

    public bool isAStar;
}
