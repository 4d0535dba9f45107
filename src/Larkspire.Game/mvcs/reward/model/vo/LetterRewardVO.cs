using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.reward.model.vo;

/// <summary>A reward a letter hands out: coins and budget, once.</summary>
public class LetterRewardVO : BaseVO
{
    public int currency1;

    public int currency2;

    public long timeStamp;

    /// <summary>A record read without this key counts as collected.</summary>
    public bool isConsumed = true;
}
